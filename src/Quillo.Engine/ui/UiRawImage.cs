namespace Quillo.Engine;

/// <summary>A whole texture, such as a downloaded picture or a video. It shows nothing until it has one.</summary>
public sealed class UiRawImage : UiGraphic
{
    [Data]
    public Texture? Source { get; set; }

    /// <summary>Fits the texture inside the rectangle rather than stretching it.</summary>
    [Data]
    public bool KeepAspect { get; set; }

    public override Texture? Texture => Source;

    protected override Rect OwnBounds => Rect.Around(Vector2.Zero, Source?.Size ?? default);

    protected internal override void Draw(DrawList list, in Matrix4x4 toPixels)
    {
        if (Source is not { Size: { X: > 0, Y: > 0 } size })
            return;
        var room = Bounds.Size;
        var drawn = KeepAspect ? size * Math.Min(room.X / size.X, room.Y / size.Y) : room;
        list.AddQuad(Source, Rect.Around(Vector2.Zero, drawn), Rect.Unit, toPixels, Color);
    }
}
