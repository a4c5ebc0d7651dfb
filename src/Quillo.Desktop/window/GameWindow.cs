namespace Quillo.Desktop;

/// <summary>The SDL window and its renderer. It stays hidden until it has a picture to show.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float UsualRefreshRate = 60;

    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    private readonly TextureCache textures;
    private readonly Painter painter;
    private bool hasAppeared;

    public GameWindow(WindowSize size, bool fullscreen, TextureCache textures)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        window = SdlException.ThrowIfNull(SDL_CreateWindow(Display.Title, size.Width, size.Height, flags), "cannot open a window");
        SDL_SetWindowMinimumSize(window, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        renderer = SdlException.ThrowIfNull(SDL_CreateRenderer(window, (byte*)null), "cannot draw in the window");
        HasVsync = SDL_SetRenderVSync(renderer, 1);
        this.textures = textures;
        painter = new Painter(renderer, textures);
    }

    public bool HasVsync { get; }

    /// <summary>Seconds from one picture of its display to the next.</summary>
    public float RefreshPeriod
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return 1 / (mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate);
        }
    }

    public WindowSize SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new WindowSize(width, height);
        }
    }

    /// <summary>Pixels to one of the points that the mouse is reported in.</summary>
    public float Density => SDL_GetWindowPixelDensity(window);

    public void SetIcon(Pixels icon)
    {
        fixed (byte* rgba = icon.Rgba)
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)rgba, icon.Width * 4);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void AcceptText(bool wanted)
    {
        if (wanted != SDL_TextInputActive(window))
            _ = wanted ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    public void Show(DrawList list, Screen screen)
    {
        textures.SuitHeight(screen.Height);
        painter.Paint(list, new SDL_Rect { x = (int)screen.Bars.X, y = (int)screen.Bars.Y, w = screen.Width, h = screen.Height });
        if (!hasAppeared)
            hasAppeared = SDL_ShowWindow(window);
        SDL_RenderPresent(renderer);
    }

    public void Dispose()
    {
        textures.Dispose();
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
    }
}
