namespace Quillo.Desktop;

/// <summary>
/// Recognises the second report of one quick click. On X11 under a window manager, SDL reports a click whose press and
/// release come in the same instant twice, the copy right behind the first and on the same spot. No hand clicks twice
/// within one frame, so a left press that comes in the frame in which the button was let go, where it was let go, is
/// that copy, and so is the release that follows it.
/// </summary>
internal sealed class ClickEcho
{
    private Vector2? releasedAt;
    private bool inEcho;

    /// <summary>Called before the events of a frame are taken.</summary>
    public void BeginFrame() => releasedAt = null;

    public bool IsEcho(in SDL_Event e)
    {
        if (e.Type is not (SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP)
            || !InputTranslator.IsLeft(e.button))
            return false;

        var at = new Vector2(e.button.x, e.button.y);
        if (e.button.down)
            return inEcho = releasedAt == at;
        if (inEcho)
        {
            inEcho = false;
            return true;
        }
        releasedAt = at;
        return false;
    }
}
