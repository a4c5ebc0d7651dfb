namespace Quillo.Gameplay;

/// <summary>A label in a font of its own, which is measured by its own glyphs.</summary>
public class ObjectTextMaterial : ObjectText
{
    public Material? fontMaterial;

    /// <summary>The font size at which the glyphs are drawn at their own size.</summary>
    public int sizeBase = 100;

    public Material? FontMaterial { get => fontMaterial; set => Change(ref fontMaterial, value); }

    protected override Typeface Face => new(fontMaterial?.Name ?? FONT.BASE, fontMaterial?.Texture?.Name ?? FONT.BASE, sizeBase);

    public override SceneObject getText(int size, FONT.FontType fontType, FONT.Align align, FONT.VAlign valign, string? text) =>
        FONT.getText(size, Face.Material, Face.Metrics, align, valign, sizeBase, text);

    public override Vector2 getSpaceSize(int size) => FONT.getSpaceSize(size, Face.Material, sizeBase);
}
