namespace Quillo.Desktop;

/// <summary>Turns draw lists into pixels on an SDL renderer, be it a window's or a screenshot's.</summary>
internal sealed unsafe class Painter
{
    private readonly SDL_Renderer* renderer;
    private readonly TextureCache textures;
    private readonly SoftwareTriangles? software;

    /// <param name="zoom">How many times its size a list is drawn. Only the software renderer can zoom.</param>
    public Painter(SDL_Renderer* renderer, TextureCache textures, int zoom = 1)
    {
        this.renderer = renderer;
        this.textures = textures;
        software = SDL_GetRendererName(renderer) == "software" ? new SoftwareTriangles(zoom) : null;
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetRenderTextureAddressMode(
            renderer, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP);
    }

    /// <summary>Draws the list in the <paramref name="screen"/> part of the target, with black round it.</summary>
    public void Paint(DrawList list, SDL_Rect screen)
    {
        textures.Prepare(renderer, list);
        Clear(screen, list.Background);
        DrawBatches(list);
    }

    /// <summary>Draws a list that holds only the <paramref name="parts"/> of a frame over the one before, in the background colour first.</summary>
    public void PaintOver(DrawList list, SDL_Rect screen, ReadOnlySpan<Rect> parts)
    {
        textures.Prepare(renderer, list);
        SDL_SetRenderViewport(renderer, &screen);
        Span<SDL_FRect> rects = parts.Length <= 256 ? stackalloc SDL_FRect[parts.Length] : new SDL_FRect[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            rects[i] = new SDL_FRect { x = parts[i].X, y = parts[i].Y, w = parts[i].Width, h = parts[i].Height };
        SDL_SetRenderDrawColorFloat(renderer, list.Background.R, list.Background.G, list.Background.B, 1);
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
        fixed (SDL_FRect* first = rects)
            SDL_RenderFillRects(renderer, first, rects.Length);
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        DrawBatches(list);
    }

    private void DrawBatches(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            if (batch.Opaque)
                SDL_SetTextureBlendMode(textures[batch.Texture], SDL_BlendMode.SDL_BLENDMODE_NONE);
            if (software is null)
                Draw(batch.Texture, list.Vertices, indices);
            else
                DrawOneByOne(batch.Texture, software.Prepare(list.Vertices, indices));
            if (batch.Opaque)
                SDL_SetTextureBlendMode(textures[batch.Texture], SDL_BlendMode.SDL_BLENDMODE_BLEND);
        }
    }

    // Clearing costs next to nothing, where filling draws every pixel: so a screen without bars is cleared in the background colour.
    private void Clear(SDL_Rect screen, Color background)
    {
        SDL_SetRenderViewport(renderer, &screen);
        int width, height;
        var bars = !SDL_GetCurrentRenderOutputSize(renderer, &width, &height) || screen.x != 0 || screen.y != 0 || screen.w != width || screen.h != height;
        var clear = bars ? Color.Black : background;
        SDL_SetRenderDrawColorFloat(renderer, clear.R, clear.G, clear.B, 1);
        SDL_RenderClear(renderer);
        if (background == clear)
            return;
        SDL_SetRenderDrawColorFloat(renderer, background.R, background.G, background.B, 1);
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_RenderFillRect(renderer, null);
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND);
    }

    // Given several, the software renderer looks for pairs that make a rectangle, and takes some for one that do not.
    private void DrawOneByOne(Texture? texture, ReadOnlySpan<Vertex> triangles)
    {
        for (var i = 0; i < triangles.Length; i += 3)
            Draw(texture, triangles.Slice(i, 3), indices: []);
    }

    private void Draw(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // The engine's vertices are laid out as SDL's are.
        fixed (Vertex* firstVertex = vertices)
        fixed (int* firstIndex = indices)
            SDL_RenderGeometry(renderer, textures[texture], (SDL_Vertex*)firstVertex, vertices.Length, firstIndex, indices.Length);
    }
}
