namespace Quillo.Desktop;

/// <summary>The textures that a renderer holds. Pictures are decoded side by side on other threads, and forgotten once uploaded.</summary>
internal sealed unsafe class TextureCache : IGraphics, IDisposable
{
    // Up to here, stretching a pixel a unit over the screen does not show.
    private const int TallestPlainScreen = 850;
    private const int SpentBytesWorthCollecting = 4 << 20;

    private readonly Dictionary<Texture, Upload> uploaded = [];
    private readonly Dictionary<Texture, Task<Pixels>> decoding = [];
    private bool dense;
    private long spentBytes;
    private bool collectedEarly;

    public SDL_Texture* this[Texture? texture] => texture is null ? null : (SDL_Texture*)uploaded[texture].Handle;

    /// <summary>Chooses between one and two pixels a unit for a screen of that many pixels; true if that changed the pictures.</summary>
    public bool SuitHeight(int height)
    {
        if (dense == height > TallestPlainScreen)
            return false;
        dense = !dense;
        Dispose();
        return true;
    }

    /// <summary>Also starts on those in use that are missing, so that what is hidden now comes into view without a stall.</summary>
    public void ReleaseAllBut(IReadOnlySet<Texture> inUse)
    {
        foreach (var texture in uploaded.Keys.Concat(decoding.Keys).Where(texture => !inUse.Contains(texture)).ToArray())
            Release(texture);
        foreach (var texture in inUse)
            Request(texture);
    }

    /// <summary>Uploads all that the list draws with, and one more picture if it is ready.</summary>
    public void Prepare(SDL_Renderer* renderer, DrawList list)
    {
        foreach (var batch in list.Batches)
            Request(batch.Texture);
        foreach (var batch in list.Batches)
        {
            if (batch.Texture is { } texture)
                BringUpToDate(renderer, texture);
        }

        if (FindDecoded() is { } early)
            BringUpToDate(renderer, early);
    }

    /// <summary>Frees the decoded pixels once all are uploaded: a game that makes no garbage would keep them for good.</summary>
    public void GiveMemoryBack()
    {
        if (decoding.Count > 0 || spentBytes == 0 || (spentBytes < SpentBytesWorthCollecting && !collectedEarly))
            return;
        collectedEarly = false;
        Collect();
    }

    /// <summary>Releases everything. Whatever is drawn afterwards is loaded anew.</summary>
    public void Dispose()
    {
        foreach (var upload in uploaded.Values)
            SDL_DestroyTexture((SDL_Texture*)upload.Handle);
        uploaded.Clear();
        decoding.Clear();
    }

    private void Request(Texture? texture)
    {
        if (texture is not null && !uploaded.ContainsKey(texture) && !decoding.ContainsKey(texture))
            decoding[texture] = StartDecoding(texture, dense);
    }

    private static Task<Pixels> StartDecoding(Texture texture, bool dense) => Task.Run(() => texture.Decode(dense));

    private Texture? FindDecoded()
    {
        foreach (var (texture, task) in decoding)
        {
            if (task.IsCompletedSuccessfully)
                return texture;
        }

        return null;
    }

    private void BringUpToDate(SDL_Renderer* renderer, Texture texture)
    {
        if (decoding.Remove(texture, out var task))
        {
            var pixels = task.GetAwaiter().GetResult();
            Store(renderer, texture, pixels, version: 0);
            spentBytes += pixels.Rgba.Length;
            // A new scene's pictures would otherwise all be held at once, as pixels and as textures.
            if (spentBytes >= SpentBytesWorthCollecting && decoding.Count > 0)
            {
                collectedEarly = true;
                Collect();
            }
        }

        if (uploaded[texture].Version != texture.Version)
            Store(renderer, texture, texture.Decode(dense), texture.Version);
    }

    private void Collect()
    {
        spentBytes = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void Store(SDL_Renderer* renderer, Texture texture, Pixels pixels, int version)
    {
        var handle = (SDL_Texture*)uploaded.GetValueOrDefault(texture).Handle;
        if (handle is null || handle->w != pixels.Width || handle->h != pixels.Height)
        {
            Release(texture);
            handle = SDL_CreateTexture(
                renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, pixels.Width, pixels.Height);
            SdlException.ThrowIfNull(handle, "cannot make a texture");
            SDL_SetTextureBlendMode(handle, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        }

        fixed (byte* rgba = pixels.Rgba)
            SDL_UpdateTexture(handle, null, (nint)rgba, pixels.Width * 4);
        uploaded[texture] = new Upload((nint)handle, version);
    }

    private void Release(Texture texture)
    {
        decoding.Remove(texture);
        if (uploaded.Remove(texture, out var upload))
            SDL_DestroyTexture((SDL_Texture*)upload.Handle);
    }

    private readonly record struct Upload(nint Handle, int Version);
}
