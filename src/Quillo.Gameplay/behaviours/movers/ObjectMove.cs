namespace Quillo.Gameplay;

/// <summary>A mover that always jumps back to the other end of its track, and reports when it has done so for the last time.</summary>
public class ObjectMove : TrackMover
{
    public string? onFinishMessage;

    private Vector3 startPos;

    public override void moveStart()
    {
        (Obj.LocalScale, Obj.LocalPosition) = (scl, startPos);
        base.moveStart();
    }

    protected override void Finish(Vector2 passed, Vector2 opposite)
    {
        PlaceAt(opposite);
        SendMessage(onFinishMessage);
    }

    protected override void OnCreated()
    {
        (scl, startPos) = (Obj.LocalScale, moveFrom.AtZ(Obj.LocalPosition.Z));
        if (startFromAwake)
            moveStart();
    }
}
