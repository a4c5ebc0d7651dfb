namespace Quillo.Gameplay;

/// <summary>Fires on every frame on which a finger, anywhere on the screen, is far enough from where it came down.</summary>
public class ObjectOnSlideAction : ObjBase
{
    public string? onSlideMessage;
    public Action? onSlideAction;

    /// <summary>How far, either way along each axis; 0 leaves that axis out.</summary>
    public Vector2 slideSize = new(100, 0);

    public bool onSlideDestroy;

    private Vector2 startPos = TouchObject.NULL_VECTOR2;

    protected override void OnCreated() => TouchObject.EnsureController();

    protected override void OnFrame()
    {
        if (!TouchObject.isGlobalTouch())
            startPos = TouchObject.NULL_VECTOR2;
        else if (startPos == TouchObject.NULL_VECTOR2)
            startPos = TouchObject.getTouchPoint();
        else if (IsFarEnough(TouchObject.getTouchPoint() - startPos))
            Fire();
    }

    private static bool Reaches(float distance, float needed) => needed != 0 && MathF.Abs(distance) >= MathF.Abs(needed);

    private bool IsFarEnough(Vector2 slide) => Reaches(slide.X, slideSize.X) || Reaches(slide.Y, slideSize.Y);

    private void Fire()
    {
        SendMessage(onSlideMessage);
        onSlideAction?.Invoke();
        if (onSlideDestroy)
            Delete();
    }
}
