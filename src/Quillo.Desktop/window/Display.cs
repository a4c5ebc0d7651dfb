namespace Quillo.Desktop;

/// <summary>SDL's connection to the user's display, for as long as the program runs.</summary>
internal sealed unsafe class Display : IDisposable
{
    public const string Title = "Quillo";

    private static readonly Vector2 PreferredWindow = new(1280, 768);

    public Display()
    {
        SDL_SetAppMetadata(Title, typeof(Display).Assembly.GetName().Version?.ToString(3), "quillo");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);

        // Merely trying Wayland where there is none prints errors. The user's SDL_VIDEO_DRIVER still comes first.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new SdlException("no display");
    }

    /// <summary>A window that is comfortable on the main display, and fits it.</summary>
    public WindowSize ComfortableWindow
    {
        get
        {
            var size = PreferredWindow * Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
            SDL_Rect room;
            if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
                size = Vector2.Min(size, new Vector2(room.w, room.h));
            return new WindowSize((int)size.X, (int)size.Y);
        }
    }

    /// <summary>How many pixels a window will have, so that the game can be laid out before the window is there.</summary>
    public WindowSize ExpectedPixels(WindowSize window, bool fullscreen)
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        if (mode is null)
            return window;
        var (width, height) = fullscreen ? new WindowSize(mode->w, mode->h) : window;
        return new WindowSize((int)(width * mode->pixel_density), (int)(height * mode->pixel_density));
    }

    public void Dispose() => SDL_Quit();
}
