using SkiaSharp;

namespace Quillo.Baker.Atlases;

/// <summary>Sprites of one density, each with its place on a page measured in units.</summary>
/// <param name="Blank">A square of opaque white in a gap of a packed page, from which the game draws shapes that have no picture,
/// so that they share a draw call with the pictures beside them.</param>
public sealed record Atlas(SKSizeI Size, IReadOnlyList<(Sprite Sprite, SKRectI Place)> Frames, Raster Page, SKRectI? Blank = null)
{
    /// <summary>
    /// Whether the property list says of each picture where it has ink and where it is opaque, for the game to draw it by its parts.
    /// </summary>
    public bool Parts { get; init; } = true;

    // Around each sprite: one pixel of the smaller texture.
    private const int MarginPixels = 2;

    private const int BlankSide = 4;

    public static string[] FileNames(string name) => [$"{name}.plist", $"{name}.png", $"{name}@2x.png"];

    public static Atlas Single(Sprite sprite) => new(sprite.Size, [(sprite, sprite.Kept)], sprite.Pixels);

    /// <summary>None when the sprites do not fit on one page.</summary>
    public static Atlas? Packed(IReadOnlyList<Sprite> sprites)
    {
        int density = sprites[0].Density, margin = MarginPixels / density;
        var around = new SKSizeI(2 * margin, 2 * margin);
        if (Packer.Pack([.. sprites.Select(sprite => sprite.Kept.Size + around)]) is not { } boxes)
            return null;

        // Only in a gap of the page, well clear of the pictures, so that the page and its pictures stay as they are.
        SKRectI? blank = Packer.FreePlace(boxes, new SKSizeI(BlankSide, BlankSide) + around, clearance: BlankSide);
        SKSizeI size = Packer.Extent(boxes);
        var page = new Raster(size.Width * density, size.Height * density);
        List<(Sprite Sprite, SKRectI Place)> frames = [.. sprites.Zip(boxes.Select(box => SKRectI.Inflate(box, -margin, -margin)))];
        foreach ((Sprite sprite, SKRectI place) in frames)
            page.Stamp(sprite.Pixels, sprite.KeptPixels, new SKPointI(place.Left * density, place.Top * density), MarginPixels);
        if (blank is { } square)
        {
            var pixels = SKRectI.Create(square.Left * density, square.Top * density, square.Width * density, square.Height * density);
            page.Fill(pixels, new Pixel(255, 255, 255, 255));
        }
        return new Atlas(size, frames, page, blank is { } white ? SKRectI.Inflate(white, -margin, -margin) : null);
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
