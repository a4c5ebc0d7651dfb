using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace Quillo.Engine;

/// <summary>Decodes pictures that come from outside, and so may be anything.</summary>
public static class DownloadedPicture
{
    /// <summary>In pixels.</summary>
    public const int LongestSide = 4096;

    // Each scan of a JPEG costs a pass over the whole picture, however few bytes it has.
    private const int MostScans = 64;

    private static ReadOnlySpan<byte> PngMark => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> JpegMark => [0xFF, 0xD8, 0xFF];

    private static ReadOnlySpan<byte> ScanMark => [0xFF, 0xDA];

    /// <summary>A texture of a pixel a unit, or null unless the file is a sound PNG or JPEG of a size that we draw.</summary>
    public static Texture? Decode(string name, byte[]? file)
    {
        try
        {
            return file is not null && CountPixels(file) > 0 ? new Texture(name, Pixels.Decode(new PictureStream(file))) : null;
        }
        catch (Exception)
        {
            // The decoder has no exception type of its own.
            return null;
        }
    }

    /// <summary>Measures a picture without decoding it; 0 for one that is not to be decoded.</summary>
    internal static int CountPixels(byte[] file)
    {
        var isPng = file.AsSpan().StartsWith(PngMark);
        if (!isPng && (!file.AsSpan().StartsWith(JpegMark) || file.AsSpan().Count(ScanMark) > MostScans))
            return 0;
        if (ImageInfo.FromStream(new PictureStream(file)) is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } info)
            return 0;

        // A pixel has eight bytes at the most, and the spare column covers what each row adds.
        return !isPng || UnpacksWithin(file, 8L * (info.Width + 1) * info.Height) ? info.Width * info.Height : 0;
    }

    /// <summary>The decoder unpacks all that a PNG holds, whatever size its header claims, so that is measured too.</summary>
    private static bool UnpacksWithin(ReadOnlySpan<byte> png, long limit)
    {
        const int ChunkHead = 8, ChunkTail = 4;
        using var packed = new MemoryStream();
        for (var chunk = png[PngMark.Length..]; !chunk[4..].StartsWith("IEND"u8);)
        {
            var data = chunk.Slice(ChunkHead, BinaryPrimitives.ReadInt32BigEndian(chunk));
            if (chunk[4..].StartsWith("IDAT"u8))
                packed.Write(data);
            chunk = chunk[(ChunkHead + data.Length + ChunkTail)..];
        }

        packed.Position = 0;
        using var unpacked = new ZLibStream(packed, CompressionMode.Decompress);
        var buffer = new byte[1 << 16];
        while (limit >= 0 && unpacked.Read(buffer) is > 0 and var count)
            limit -= count;
        return limit >= 0;
    }
}
