using StbImageSharp;

namespace Quillo.Engine;

/// <summary>A decoded picture: rows from the top, four bytes a pixel (red, green, blue and straight alpha).</summary>
public sealed record Pixels(int Width, int Height, byte[] Rgba)
{
    /// <summary>Decodes a PNG or JPEG file.</summary>
    public static Pixels Decode(Stream file)
    {
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        return new Pixels(image.Width, image.Height, image.Data);
    }

    public byte[] ToPng()
    {
        using var file = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(Rgba, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }
}
