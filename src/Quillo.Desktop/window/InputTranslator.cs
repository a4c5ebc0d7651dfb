/*
 * Maps one SDL event to at most one engine event; the frame loop posts the result to the world's
 * input. Mouse places arrive in points and finger places as fractions of the window, so FromPoints
 * and PlaceOf first turn them into pixels and then let the screen convert them. KeyOf and
 * IsPasting decide about keys. Nothing is remembered between events, and the window's density and
 * size are asked for each time, so a change counts from the next event on.
 */
namespace Quillo.Desktop;

/// <summary>Turns SDL's mouse, finger and key events into the engine's.</summary>
internal sealed class InputTranslator(GameWindow window, Screen screen)
{
    /// <summary>Null for an event that the game has no use for.</summary>
    public InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => InputEvent.MouseMove(FromPoints(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when IsLeft(e.button) => InputEvent.MouseDown(FromPoints(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when IsLeft(e.button) => InputEvent.MouseUp(),
        SDL_EventType.SDL_EVENT_FINGER_DOWN when IsOnScreen(e.tfinger) => InputEvent.FingerDown(IdOf(e.tfinger), PlaceOf(e.tfinger)),
        SDL_EventType.SDL_EVENT_FINGER_MOTION when IsOnScreen(e.tfinger) => InputEvent.FingerMove(IdOf(e.tfinger), PlaceOf(e.tfinger)),
        SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED => InputEvent.FingerUp(IdOf(e.tfinger)),
        SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key && (key != Key.Paste || IsPasting(e.key)) => InputEvent.KeyDown(key),
        SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key) is { } key => InputEvent.KeyUp(key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text => InputEvent.Text(text),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => InputEvent.FocusLost(),
        _ => null,
    };

    /// <summary>
    /// ClickEcho uses this test too, so both agree on which button counts.
    /// </summary>
    internal static bool IsLeft(in SDL_MouseButtonEvent mouse) => mouse.Button == SDLButton.SDL_BUTTON_LEFT;

    // A touchpad reports fingers too, in places that have nothing to do with the window.
    private static bool IsOnScreen(in SDL_TouchFingerEvent finger) =>
        SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private static long IdOf(in SDL_TouchFingerEvent finger) => (long)finger.fingerID;

    /// <summary>
    /// Null makes Translate drop the event. V and Insert map to Paste whatever else is held; only a
    /// press is then checked by IsPasting. The release goes through unchecked, so letting go of
    /// Ctrl before V still ends the paste key.
    /// </summary>
    private static Key? KeyOf(in SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_MENU or SDL_Keycode.SDLK_APPLICATION => Key.Menu,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,

        // On a Cyrillic layout, SDL reports the letters of the Latin one.
        SDL_Keycode.SDLK_V or SDL_Keycode.SDLK_INSERT => Key.Paste,
        _ => null,
    };

    /// <summary>
    /// Insert pastes with Shift; V pastes with Ctrl, or with Command on macOS. Each mask covers the
    /// left and right key, so any shared bit is enough, and further modifiers don't matter:
    /// Ctrl+Shift+V pastes too.
    /// </summary>
    private static bool IsPasting(in SDL_KeyboardEvent key)
    {
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return (key.mod & (key.key == SDL_Keycode.SDLK_INSERT ? SDL_Keymod.SDL_KMOD_SHIFT : command)) != 0;
    }

    /// <summary>
    /// With a density of 2, the point (100, 50) is the pixel (200, 100).
    /// </summary>
    private Vector2 FromPoints(float x, float y) => screen.FromWindow(new Vector2(x, y) * window.Density);

    /// <summary>
    /// SDL gives finger places from 0 to 1 across the window, so no density is needed: x = 0.5 in a
    /// window 1280 pixels wide is pixel 640.
    /// </summary>
    private Vector2 PlaceOf(in SDL_TouchFingerEvent finger)
    {
        var (width, height) = window.SizeInPixels;
        return screen.FromWindow(new Vector2(finger.x * width, finger.y * height));
    }
}
