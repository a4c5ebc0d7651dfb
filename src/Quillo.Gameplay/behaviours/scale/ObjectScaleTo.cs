namespace Quillo.Gameplay;

/// <summary>Multiplies the scale of its object by a factor, smoothly, on every tap.</summary>
public class ObjectScaleTo : TouchObject
{
    public string? messageToStart;
    public Vector3 scaleTo = Vector3.One;
    public float scaleTime = 1;

    public override void onTapAction() => Obj.TweenScale(Obj.LocalScale * scaleTo, scaleTime);

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            activateOnTap();
    }
}
