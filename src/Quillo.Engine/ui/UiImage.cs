namespace Quillo.Engine;

/// <summary>A picture, or with none a plain colour.</summary>
public sealed class UiImage : UiGraphic
{
    [Data]
    public Sprite? Sprite { get; set; }

    /// <summary>The width of the picture's rim, which keeps its thickness while the middle stretches.</summary>
    [Data]
    public float Border { get; set; }

    /// <summary>How much of it is drawn, swept clockwise from twelve o'clock.</summary>
    [Data]
    public float FillAmount { get; set; } = 1;

    public override Texture? Texture => Sprite?.Texture;

    protected override Rect OwnBounds => Sprite?.Bounds ?? default;

    protected internal override void Draw(DrawList list, in Matrix4x4 toPixels)
    {
        var uv = Sprite?.Uv ?? Rect.Unit;
        if (FillAmount < 1)
            list.AddSector(Texture, Bounds, uv, FillAmount, toPixels, Color);
        else if (Border > 0 && Sprite is not null)
            DrawSliced(list, Sprite, toPixels);
        else
            list.AddQuad(Texture, Bounds, uv, toPixels, Color);
    }

    private static Rect Slice(Rect whole, Vector2 rim, int column, int row)
    {
        ReadOnlySpan<Vector2> cuts = [whole.Min, whole.Min + rim, whole.Max - rim, whole.Max];
        return Rect.Between(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
    }

    private void DrawSliced(DrawList list, Sprite sprite, in Matrix4x4 toPixels)
    {
        var bounds = Bounds;
        var rim = Vector2.Min(new Vector2(Border), sprite.Size / 2);
        var (drawnRim, uvRim) = (Vector2.Min(rim, bounds.Size / 2), rim / sprite.Texture.Size);
        for (var i = 0; i < 9; i++)
            list.AddQuad(Texture, Slice(bounds, drawnRim, i % 3, i / 3), Slice(sprite.Uv, uvRim, i % 3, i / 3), toPixels, Color);
    }
}
