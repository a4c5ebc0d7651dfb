using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillo.Engine;

/// <summary>
/// Reads the PNG files that the baker writes, eight bits a channel with or without alpha, straight into the pixels
/// that are kept: each row is inflated where it belongs and unfiltered there. A general decoder holds the whole
/// inflated picture beside its result, and with several pictures on their way at once that doubles the memory of a
/// scene change.
/// </summary>
internal static class PngReader
{
    private const byte TrueColour = 2;
    private const byte TrueColourWithAlpha = 6;
    private const int HeaderLength = 13;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The picture; or null, having read on, when it is of a kind that this reader leaves to others.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static Pixels? TryRead(Stream file)
    {
        Span<byte> start = stackalloc byte[8 + 8 + HeaderLength];
        if (file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) < start.Length
            || !start[..8].SequenceEqual(Signature)
            || !start[12..16].SequenceEqual("IHDR"u8))
            return null;

        var header = start[16..];
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        var (depth, colour, interlace) = (header[8], header[9], header[12]);
        if (depth != 8 || colour is not (TrueColour or TrueColourWithAlpha) || interlace != 0 || width <= 0 || height <= 0)
            return null;

        var chunks = new ImageData(file);
        if (!chunks.SkipToFirst())
            return null;
        using var inflated = new ZLibStream(chunks, CompressionMode.Decompress);
        return new Pixels(width, height, ReadRows(inflated, width, height, colour == TrueColourWithAlpha ? 4 : 3));
    }

    private static byte[] ReadRows(Stream inflated, int width, int height, int channels)
    {
        var rgba = GC.AllocateUninitializedArray<byte>(checked(width * height * 4));
        var rowLength = width * channels;
        // Three channels are unfiltered in rows of their own and then spread out; four are unfiltered in place.
        var (row, prior) = channels == 4 ? (default(byte[]), default(byte[])) : (new byte[rowLength], new byte[rowLength]);
        Span<byte> filter = stackalloc byte[1];

        for (var y = 0; y < height; y++)
        {
            var target = channels == 4 ? rgba.AsSpan(y * rowLength, rowLength) : row;
            var above = y == 0 ? [] : channels == 4 ? rgba.AsSpan((y - 1) * rowLength, rowLength) : prior.AsSpan();
            inflated.ReadExactly(filter);
            inflated.ReadExactly(target);
            Unfilter(filter[0], target, above, channels);
            if (channels == 3)
            {
                Spread(row!, rgba.AsSpan(y * width * 4, width * 4));
                (row, prior) = (prior, row);
            }
        }

        return rgba;
    }

    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        var hasAbove = !above.IsEmpty;
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = step; i < row.Length; i++)
                    row[i] += row[i - step];
                break;
            case 2 when hasAbove:
                for (var i = 0; i < row.Length; i++)
                    row[i] += above[i];
                break;
            case 2:
                break;
            case 3:
                for (var i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= step ? row[i - step] : 0) + (hasAbove ? above[i] : 0)) >> 1);
                break;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= step ? row[i - step] : 0;
                    var up = hasAbove ? above[i] : 0;
                    var upLeft = hasAbove && i >= step ? above[i - step] : 0;
                    row[i] += Paeth(left, up, upLeft);
                }
                break;
            default:
                throw new InvalidDataException($"a picture row has the unknown filter {filter}");
        }
    }

    private static byte Paeth(int left, int up, int upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return (byte)(toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft);
    }

    private static void Spread(ReadOnlySpan<byte> rgb, Span<byte> rgba)
    {
        for (int from = 0, to = 0; from < rgb.Length; from += 3, to += 4)
        {
            rgb.Slice(from, 3).CopyTo(rgba.Slice(to, 3));
            rgba[to + 3] = 255;
        }
    }

    /// <summary>The picture's compressed data, which its "IDAT" chunks hold one after another, as one stream.</summary>
    private sealed class ImageData(Stream file) : Stream
    {
        private const int CrcLength = 4;

        private int left;
        private bool ended;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        /// <summary>Passes over the chunks before the data; false when there is none, or a chunk would change the colours.</summary>
        public bool SkipToFirst()
        {
            // The header chunk's checksum is still to come.
            Skip(CrcLength);
            while (NextChunk() is { } type)
            {
                if (type.SequenceEqual("IDAT"u8))
                    return true;
                if (type.SequenceEqual("tRNS"u8) || type.SequenceEqual("IEND"u8))
                    return false;
                Skip(left + CrcLength);
            }

            return false;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (left == 0 && !ended)
            {
                Skip(CrcLength);
                ended = NextChunk() is not { } type || !type.SequenceEqual("IDAT"u8);
            }

            if (ended || buffer.IsEmpty)
                return 0;
            var read = file.Read(buffer[..Math.Min(buffer.Length, left)]);
            if (read == 0)
                throw new InvalidDataException("a picture ends inside its data");
            left -= read;
            return read;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        private byte[]? NextChunk()
        {
            var head = new byte[8];
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                return null;
            left = BinaryPrimitives.ReadInt32BigEndian(head);
            if (left < 0)
                throw new InvalidDataException("a picture has a chunk of negative length");
            return head[4..];
        }

        private void Skip(int count)
        {
            if (file.CanSeek)
            {
                file.Seek(count, SeekOrigin.Current);
                return;
            }

            Span<byte> sink = stackalloc byte[256];
            while (count > 0)
            {
                var read = file.Read(sink[..Math.Min(count, sink.Length)]);
                if (read == 0)
                    return;
                count -= read;
            }
        }
    }
}
