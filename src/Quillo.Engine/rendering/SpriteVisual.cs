/*
 * Hands its sprite to the draw list as one quad in the inherited Color; without a sprite it draws
 * nothing and has default bounds.
 */
namespace Quillo.Engine;

/// <summary>Draws a <see cref="Engine.Sprite"/>.</summary>
public sealed class SpriteVisual : Visual
{
    [Data]
    public Sprite? Sprite { get; set; }

    public override Texture? Texture => Sprite?.Texture;

    public override Rect Bounds => Sprite?.Bounds ?? default;

    protected internal override void Draw(DrawList list, in Matrix4x4 toPixels)
    {
        if (Sprite is not null)
            list.AddQuad(Sprite.Texture, Sprite.Bounds, Sprite.Uv, toPixels, Color, Sprite.Parts);
    }
}
