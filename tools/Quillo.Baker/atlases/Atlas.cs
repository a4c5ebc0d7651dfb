using SkiaSharp;

namespace Quillo.Baker.Atlases;

/// <summary>Sprites of one density, each with its place on a page measured in units.</summary>
public sealed record Atlas(SKSizeI Size, IReadOnlyList<(Sprite Sprite, SKRectI Place)> Frames, Raster Page)
{
    // Around each sprite: one pixel of the smaller texture.
    private const int MarginPixels = 2;

    public static string[] FileNames(string name) => [$"{name}.plist", $"{name}.png", $"{name}@2x.png"];

    public static Atlas Single(Sprite sprite) => new(sprite.Size, [(sprite, sprite.Kept)], sprite.Pixels);

    /// <summary>None when the sprites do not fit on one page.</summary>
    public static Atlas? Packed(IReadOnlyList<Sprite> sprites)
    {
        int density = sprites[0].Density, margin = MarginPixels / density;
        if (Packer.Pack([.. sprites.Select(sprite => sprite.Kept.Size + new SKSizeI(2 * margin, 2 * margin))]) is not { } boxes)
            return null;

        SKSizeI size = Packer.Extent(boxes);
        var page = new Raster(size.Width * density, size.Height * density);
        List<(Sprite Sprite, SKRectI Place)> frames = [.. sprites.Zip(boxes.Select(box => SKRectI.Inflate(box, -margin, -margin)))];
        foreach ((Sprite sprite, SKRectI place) in frames)
            page.Stamp(sprite.Pixels, sprite.KeptPixels, new SKPointI(place.Left * density, place.Top * density), MarginPixels);
        return new Atlas(size, frames, page);
    }

    /// <param name="compression">From 1, the fastest, to 9, the smallest.</param>
    public void Save(string folder, string name, int compression)
    {
        string[] paths = [.. FileNames(name).Select(file => Path.Combine(folder, file))];
        File.WriteAllText(paths[0], PropertyList.Describe(this));
        Page.Halved().SavePng(paths[1], compression);
        Page.SavePng(paths[2], compression);
    }
}
