namespace Quillo.Desktop;

/// <summary>Pictures of a world's screen, drawn as the window draws them. Needs no display, and suits any thread.</summary>
public static unsafe class Screenshot
{
    // The software renderer does not filter what is turned, so it draws this many times too large and the picture is averaged down.
    private const int Zoom = 2;

    private static readonly Lock Renderers = new();

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public static void Save(World world, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Take(world).ToPng());
    }

    public static Pixels Take(World world)
    {
        var list = new DrawList { WholeQuads = true };
        world.Draw(list);
        return Take(list);
    }

    public static Pixels Take(DrawList list)
    {
        var (width, height) = ((int)list.Size.X, (int)list.Size.Y);
        var surface = SdlException.ThrowIfNull(SDL_CreateSurface(width * Zoom, height * Zoom, SDL_PIXELFORMAT_RGBA32), "cannot draw");
        try
        {
            Paint(list, surface);
            return AverageDown(surface, width, height);
        }
        finally
        {
            SDL_DestroySurface(surface);
        }
    }

    private static void Paint(DrawList list, SDL_Surface* surface)
    {
        // SDL links all its renderers in one list, without a lock of its own.
        SDL_Renderer* renderer;
        lock (Renderers)
            renderer = SdlException.ThrowIfNull(SDL_CreateSoftwareRenderer(surface), "cannot draw");
        try
        {
            using var textures = new TextureCache();
            textures.SuitHeight(surface->h);
            new Painter(renderer, textures, Zoom).Paint(list, new SDL_Rect { w = surface->w, h = surface->h });
            SDL_FlushRenderer(renderer);
        }
        finally
        {
            lock (Renderers)
                SDL_DestroyRenderer(renderer);
        }
    }

    private static Pixels AverageDown(SDL_Surface* surface, int width, int height)
    {
        var large = new ReadOnlySpan<byte>((void*)surface->pixels, surface->pitch * surface->h);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            var (pixel, channel) = Math.DivRem(i, 4);
            var first = pixel / width * Zoom * surface->pitch + pixel % width * Zoom * 4 + channel;
            var sum = 0;
            for (var sample = 0; sample < Zoom * Zoom; sample++)
                sum += large[first + sample / Zoom * surface->pitch + sample % Zoom * 4];
            rgba[i] = channel == 3 ? byte.MaxValue : (byte)((sum + Zoom * Zoom / 2) / (Zoom * Zoom));
        }

        return new Pixels(width, height, rgba);
    }
}
