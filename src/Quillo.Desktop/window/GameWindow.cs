using System.Runtime.InteropServices;

namespace Quillo.Desktop;

/// <summary>The SDL window and its renderer. It stays hidden until it has a picture to show.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float UsualRefreshRate = 60;

    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    private readonly TextureCache textures;
    private readonly Painter painter;
    private readonly PartCopier? copier;
    private readonly List<Rect> changed = [];
    private readonly DrawList changedPart = new();
    private SDL_Rect[] copies = new SDL_Rect[64];
    private (int Width, int Height) swappedSize;
    private bool swapped;
    private bool hasAppeared;

    public GameWindow(WindowSize size, bool fullscreen, TextureCache textures)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        window = SdlException.ThrowIfNull(SDL_CreateWindow(Display.Title, size.Width, size.Height, flags), "cannot open a window");
        SDL_SetWindowMinimumSize(window, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        renderer = SdlException.ThrowIfNull(SDL_CreateRenderer(window, (byte*)null), "cannot draw in the window");
        copier = PartCopier.Find(window, renderer);
        HasVsync = SDL_SetRenderVSync(renderer, 1) && copier is null;
        this.textures = textures;
        painter = new Painter(renderer, textures);
    }

    /// <summary>Whether showing a frame waits for the display.</summary>
    public bool HasVsync { get; }

    /// <summary>Whether a frame is drawn and shown only where it changed, as where the processor draws.</summary>
    public bool ShowsChangesOnly => copier is not null;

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

    /// <param name="onScreen">The list last shown, where the window still shows it; null where it must be drawn anew.</param>
    public void Show(DrawList list, Screen screen, DrawList? onScreen)
    {
        var viewport = new SDL_Rect { x = (int)screen.Bars.X, y = (int)screen.Bars.Y, w = screen.Width, h = screen.Height };
        var newPictures = textures.SuitHeight(screen.Height);
        var refused = copier?.TakeRefusal() ?? false;
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (copier is null || onScreen is null || newPictures || refused || (width, height) != swappedSize)
        {
            // Where only changes are copied out, a swap also fits the back buffer to the window for the next frame, and leaves it
            // holding nothing that may be kept.
            painter.Paint(list, viewport);
            Appear();
            SDL_RenderPresent(renderer);
            (swappedSize, swapped) = ((width, height), true);
            return;
        }

        var parts = 1;
        if (!swapped && list.FindChanges(onScreen, changed))
        {
            changedPart.TakePart(list, CollectionsMarshal.AsSpan(changed));
            painter.PaintOver(changedPart, viewport, CollectionsMarshal.AsSpan(changed));
            parts = changed.Count;
            if (copies.Length < parts)
                copies = new SDL_Rect[parts * 2];
            for (var i = 0; i < parts; i++)
                copies[i] = new SDL_Rect { x = viewport.x + (int)changed[i].X, y = viewport.y + (int)changed[i].Y, w = (int)changed[i].Width, h = (int)changed[i].Height };
        }
        else
        {
            painter.Paint(list, viewport);
            copies[0] = new SDL_Rect { w = width, h = height };
        }

        SDL_FlushRenderer(renderer);
        copier.Copy(copies.AsSpan(0, parts), height);
        swapped = false;
    }

    private void Appear()
    {
        if (!hasAppeared)
            hasAppeared = SDL_ShowWindow(window);
    }

    public void Dispose()
    {
        textures.Dispose();
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
    }
}
