namespace Quillo.Gameplay;

/// <summary>Changes the scale of its object as that travels from one point of the world to another.</summary>
public class ObjectScalePosition : ObjBase
{
    public Vector3 posFrom;
    public Vector3 posTo = Vector3.One;
    public Vector3 scaleFrom;
    public Vector3 scaleTo = Vector3.One;
    public bool startFromCurrentPos = true;

    private bool HasWay => posFrom.XY() != posTo.XY();

    /// <summary>Takes the present place and scale as the beginning of the way.</summary>
    public void ResetFrom() => (posFrom, scaleFrom) = (Obj.Position, Obj.LocalScale);

    protected override void OnFirstFrame()
    {
        if (startFromCurrentPos)
            ResetFrom();
        if (!HasWay)
            Log.Error($"{this}: posFrom and posTo are the same place");
    }

    protected override void OnFrame()
    {
        if (!frozen && HasWay)
            Obj.LocalScale = scaleFrom + (scaleTo - scaleFrom) * Math.Clamp(Progress(), -1, 1);
    }

    /// <summary>Along an axis it has a sign; on a slanting way only the distance counts.</summary>
    private float Progress()
    {
        var (gone, way) = (Obj.Position - posFrom, posTo - posFrom);
        return way.X == 0 ? gone.Y / way.Y : way.Y == 0 ? gone.X / way.X : gone.Length() / way.Length();
    }
}
