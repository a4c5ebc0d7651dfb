namespace Quillo.Gameplay;

/// <summary>Sends a message when a finger, anywhere on the screen, has slid enough in one direction.</summary>
public class ObjectOnSlideMessage : TouchObject
{
    private const float Leeway = 45;

    public string? onSlideMessage;

    /// <summary>Every frame adds the finger's whole distance from where it came down.</summary>
    public float toActionLength = 100;

    /// <summary>In degrees; 0 is to the right and 90 up.</summary>
    public float slideDirection;

    public bool activateOnce = true;

    private Vector2 firstTouchPos = NULL_VECTOR2;
    private float dslide;

    public override void Update_This()
    {
        if (string.IsNullOrEmpty(onSlideMessage))
            return;

        if (!isGlobalTouch())
            firstTouchPos = NULL_VECTOR2;
        else if (firstTouchPos == NULL_VECTOR2)
            (firstTouchPos, dslide) = (getTouchPoint(), 0);
        else
            Count(getTouchPoint() - firstTouchPos);
    }

    private void Count(Vector2 slide)
    {
        if (MathF.Abs(Angles.Between(slideDirection, Angles.Of(slide))) >= Leeway)
            return;
        dslide += slide.Length();
        if (dslide < toActionLength)
            return;

        SendMessage(onSlideMessage);
        if (activateOnce)
            onSlideMessage = null;
        (firstTouchPos, dslide) = (NULL_VECTOR2, 0);
    }
}
