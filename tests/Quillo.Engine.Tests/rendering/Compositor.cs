namespace Quillo.Engine.Tests;

/// <summary>Draws lists of pictures whose colours run across them, pixel by pixel, to check what a renderer would show.</summary>
internal static class Compositor
{
    /// <summary>What each pixel's middle shows, drawing as a renderer would: far to near, opaque batches without blending.</summary>
    /// <param name="onto">The pixels of the screen before, which are drawn over in place; by default, a black screen.</param>
    public static Vector3[] Composite(DrawList drawn, Vector3[]? onto = null)
    {
        var pixels = onto ?? new Vector3[(int)(drawn.Size.X * drawn.Size.Y)];
        foreach (var batch in drawn.Batches)
        {
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
                Paint(pixels, drawn.Size, drawn.Vertices[drawn.Indices[i]], drawn.Vertices[drawn.Indices[i + 1]], drawn.Vertices[drawn.Indices[i + 2]], batch);
        }
        return pixels;
    }

    private static void Paint(Vector3[] pixels, Vector2 size, Vertex a, Vertex b, Vertex c, Batch batch)
    {
        var area = Vector2.Cross(b.Position - a.Position, c.Position - a.Position);
        var (min, max) = (Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)), Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)));
        for (var y = Math.Max(0, (int)min.Y); y < Math.Min(size.Y, max.Y + 1); y++)
        {
            for (var x = Math.Max(0, (int)min.X); x < Math.Min(size.X, max.X + 1); x++)
            {
                // Just off the middle, so that no edge runs through the point.
                var point = new Vector2(x + 0.5137f, y + 0.5071f);
                var (wa, wb) = (Vector2.Cross(c.Position - b.Position, point - b.Position) / area, Vector2.Cross(a.Position - c.Position, point - c.Position) / area);
                if (wa < 0 || wb < 0 || 1 - wa - wb < 0)
                    continue;
                var uv = a.Uv * wa + b.Uv * wb + c.Uv * (1 - wa - wb);
                var (colour, alpha) = Sample(batch.Texture!, uv);
                alpha *= a.Color.A;
                if (batch.Opaque)
                    Assert.Equal(1, alpha);
                ref var pixel = ref pixels[y * (int)size.X + x];
                pixel = batch.Opaque ? colour : pixel * (1 - alpha) + colour * alpha;
            }
        }
    }

    // Colours that run across the picture, so that any slip in the texture shows.
    private static (Vector3 Colour, float Alpha) Sample(Texture texture, Vector2 uv)
    {
        var texel = Vector2.Clamp(uv * 64, Vector2.Zero, new Vector2(63.999f));
        var edge = Math.Min(Math.Min(texel.X, texel.Y), Math.Min(64 - texel.X, 64 - texel.Y));
        var alpha = edge < 8 ? 0 : edge < 16 ? 0.5f : 1;
        return (new Vector3(texel.X / 64 + texture.Name[0] - 'a', texel.Y / 64, 0), alpha);
    }

    public static Texture Texture(string name) => new(name, new Vector2(64), _ => throw new InvalidOperationException());
}
