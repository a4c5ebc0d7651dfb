using StbImageSharp;

namespace Quillo.Engine;

/// <summary>A decoded picture: rows from the top, four bytes a pixel (red, green, blue and straight alpha).</summary>
public sealed record Pixels(int Width, int Height, byte[] Rgba)
{
    /// <summary>Decodes a PNG or JPEG file.</summary>
    public static Pixels Decode(Stream file)
    {
        if (file.CanSeek && ReadBaked(file) is { } baked)
            return baked;
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        return new Pixels(image.Width, image.Height, image.Data);
    }

    /// <summary>The baker's kind of picture, read the light way; for any other, or a damaged one, the file is rewound.</summary>
    private static Pixels? ReadBaked(Stream file)
    {
        var start = file.Position;
        try
        {
            if (PngReader.TryRead(file) is { } pixels)
                return pixels;
        }
        catch (Exception fault) when (fault is InvalidDataException or EndOfStreamException)
        {
            // The general decoder tells what is wrong with it.
        }

        file.Position = start;
        return null;
    }

    public byte[] ToPng()
    {
        using var file = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(Rgba, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }
}
