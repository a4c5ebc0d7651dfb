namespace Quillo.Gameplay;

/// <summary>A mover that, unless it loops, comes to rest at the end that it reaches.</summary>
public class ObjectMoveAccelerator : TrackMover
{
    public override void moveStart()
    {
        base.moveStart();
        Log.Info($"==== {Obj.Name} moveStart!");
    }

    protected override void Finish(Vector2 passed, Vector2 opposite) => PlaceAt(passed);

    protected override void OnCreated()
    {
        if (startFromAwake)
            moveStart();
        else
            Obj.LocalPosition = moveFrom.AtZ(Obj.LocalPosition.Z);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        scl = Obj.LocalScale;
    }
}
