/*
 * Holds Pixels.Decode to the results of StbImageSharp, a general decoder, on PNG files made in
 * memory. Encode lets a library write the file, while EncodeFiltered builds one by hand so that a
 * test can choose the row filter, and SplitData rearranges the chunks of a finished file. The
 * pictures come from seeded random numbers, so a failure repeats on the next run.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace Quillo.Engine.Tests;

public sealed class PixelsTests
{
    public static TheoryData<StbImageWriteSharp.ColorComponents, int, int> Kinds => new()
    {
        // The writer picks the best of the five row filters for each row, so a busy picture has them all.
        { StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, 37, 23 },
        { StbImageWriteSharp.ColorComponents.RedGreenBlue, 37, 23 },
        { StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, 1, 1 },
        { StbImageWriteSharp.ColorComponents.Grey, 9, 4 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void APictureReadsAsTheGeneralDecoderReadsIt(StbImageWriteSharp.ColorComponents kind, int width, int height)
    {
        var png = Encode(kind, width, height);

        var read = Pixels.Decode(new MemoryStream(png));

        // The general decoder is asked for four channels whatever the file holds, so Decode has to
        // widen RGB and grey as well: the grey picture of 9 by 4 must come back as 144 bytes.
        var expected = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((expected.Width, expected.Height), (read.Width, read.Height));
        Assert.Equal(expected.Data, read.Rgba);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    [InlineData(4, 4)]
    public void EachRowFilterIsUndone(byte filter, int channels)
    {
        // Several rows and columns are needed, since the first row has nothing above it and the
        // first pixel of a row nothing to its left, and each filter treats those edges differently
        // from the rest.
        var (width, height) = (13, 6);
        var image = Busy(width * height * channels, seed: filter);
        var png = EncodeFiltered(image, width, height, channels, filter);

        var expected = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(expected.Data, Pixels.Decode(new MemoryStream(png)).Rgba);
    }

    [Fact]
    public void APictureWithChunksAfterItsDataAndSplitDataReadsWhole()
    {
        var png = Encode(StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, 64, 40);
        // The cut falls inside the compressed stream, which makes sense only when the data of both
        // chunks is read as one run.
        var split = SplitData(png, at: 100);

        Assert.Equal(Pixels.Decode(new MemoryStream(png)).Rgba, Pixels.Decode(new MemoryStream(split)).Rgba);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureCutShortIsLeftToTheGeneralDecoderToRefuse(bool rowsMissing)
    {
        var png = EncodeFiltered(Busy(13 * 6 * 4, seed: 5), 13, 6, 4, filter: 1);
        // The short file keeps the chunk's type and 20 bytes of its data, while the chunk's length
        // still promises them all. The other case keeps every byte and changes the height, which
        // is at 20: 8 bytes of signature, 4 of length, 4 of type and 4 of width come before it.
        var cut = rowsMissing ? png : png[..(png.AsSpan().IndexOf("IDAT"u8) + 4 + 20)];
        if (rowsMissing)
            // The header claims a row more than the data holds.
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(cut.AsSpan(20), 7);

        Assert.ThrowsAny<Exception>(() => ImageResult.FromMemory(cut, StbImageSharp.ColorComponents.RedGreenBlueAlpha));
        var fault = Record.Exception(() => Pixels.Decode(new MemoryStream(cut)));
        // These are the exceptions that .NET's own streams throw for data that ends early or does
        // not inflate, so seeing one would mean that the failure did not come from the general
        // decoder.
        Assert.False(fault is EndOfStreamException or InvalidDataException, $"{fault?.GetType().Name} came from the wrong decoder");
    }

    private static byte[] Encode(StbImageWriteSharp.ColorComponents kind, int width, int height)
    {
        var channels = kind switch
        {
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha => 4,
            StbImageWriteSharp.ColorComponents.RedGreenBlue => 3,
            _ => 1,
        };
        // The seed is the pixel count, so a size gives the same picture each time.
        var random = new Random(width * height);
        var data = new byte[width * height * channels];
        // Every seventh byte is noise and the rest a slope of 5 a column and 3 a row, wrapped to a
        // byte. In RGBA 37 wide, byte 300 is in column 1 of row 2, and so is 5 + 6 = 11.
        for (var i = 0; i < data.Length; i++)
            data[i] = (byte)(i % 7 == 0 ? random.Next(256) : i / channels % width * 5 + i / (width * channels) * 3);
        using var file = new MemoryStream();
        new ImageWriter().WritePng(data, width, height, kind, file);
        return file.ToArray();
    }

    private static byte[] Busy(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A PNG file whose every row has been put through one filter.</summary>
    private static byte[] EncodeFiltered(byte[] image, int width, int height, int channels, byte filter)
    {
        var rowLength = width * channels;
        using var raw = new MemoryStream();
        // The compressor writes the last of its data when disposed, so its block has to end before
        // raw is read below.
        using (var deflated = new System.IO.Compression.ZLibStream(raw, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                deflated.WriteByte(filter);
                for (var i = 0; i < rowLength; i++)
                {
                    // Neighbours above the first row or left of the first pixel count as zero, as
                    // the PNG format has it.
                    int At(int row, int index) => row < 0 || index < 0 ? 0 : image[row * rowLength + index];
                    // The left neighbour is the same channel one pixel back, not the byte before.
                    // All three come from the unfiltered picture, which is what a decoder has
                    // restored by the time it needs them.
                    var (left, up, upLeft) = (At(y, i - channels), At(y - 1, i), At(y - 1, i - channels));
                    var guess = left + up - upLeft;
                    // The neighbour nearest the guess wins, and ties go to left, then up, then
                    // upLeft. With left 10, up 13 and upLeft 12 the guess is 11, left and upLeft
                    // are both 1 away, and left is taken.
                    var paeth = Math.Abs(guess - left) <= Math.Abs(guess - up) && Math.Abs(guess - left) <= Math.Abs(guess - upLeft) ? left
                        : Math.Abs(guess - up) <= Math.Abs(guess - upLeft) ? up : upLeft;
                    var predicted = filter switch { 1 => left, 2 => up, 3 => (left + up) / 2, 4 => paeth, _ => 0 };
                    // The difference wraps to a byte: 3 less a prediction of 10 is stored as 249,
                    // and adding 10 again gives 259, which wraps back to 3.
                    deflated.WriteByte((byte)(image[y * rowLength + i] - predicted));
                }
            }
        }

        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // After width and height come the bit depth, 8, and the colour type, 6 for RGBA or 2 for
        // RGB. The last three bytes stay zero: deflate, the standard filters and no interlacing.
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, (byte)(channels == 4 ? 6 : 2));
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, raw.ToArray());
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    /// <summary>The same file with its one data chunk cut in two, and a text chunk before the end.</summary>
    private static byte[] SplitData(byte[] png, int at)
    {
        // The search finds the chunk's type, and its length is in the four bytes before that. The
        // data therefore starts 8 bytes after idat, and the next chunk 12 bytes and the data's
        // length after it, the sum being the last 4.
        var idat = IndexOf(png, "IDAT"u8) - 4;
        var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idat));
        var data = png.AsSpan(idat + 8, length);
        using var file = new MemoryStream();
        file.Write(png.AsSpan(0, idat));
        WriteChunk(file, "IDAT"u8, data[..at]);
        WriteChunk(file, "IDAT"u8, data[at..]);
        WriteChunk(file, "tEXt"u8, "Comment\0split"u8);
        file.Write(png.AsSpan(idat + 12 + length));
        return file.ToArray();
    }

    /// <summary>
    /// A chunk is its length, type, data and sum; the length is big-endian and counts the data
    /// alone.
    /// </summary>
    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // Nothing here checks the sums.
        file.Write(stackalloc byte[4]);
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> part) => bytes.AsSpan().IndexOf(part);
}
