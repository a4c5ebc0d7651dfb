/*
 * Checks that DownloadedPicture.Decode turns PNG and JPEG bytes into a texture of the right size,
 * and gives null for missing, foreign, cut off, oversized or inconsistent data.
 */
using System.Buffers.Binary;

namespace Quillo.Engine.Tests;

public sealed class DownloadedPictureTests
{
    /// <summary>
    /// A PNG starts with 8 bytes of signature, then 4 of chunk length and 4 of chunk type, so the
    /// width is at 16 and the height 4 bytes on.
    /// </summary>
    private const int WidthInHeader = 16, HeightInHeader = 20;

    [Fact]
    public void APngOrJpegBecomesATextureOfItsSize()
    {
        using var jpeg = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(new byte[24], 4, 2, StbImageWriteSharp.ColorComponents.RedGreenBlue, jpeg, 90);
        Assert.All([Samples.Png(), jpeg.ToArray()], file => Assert.Equal(new Vector2(4, 2), DownloadedPicture.Decode("ad", file)?.Size));
    }

    [Fact]
    public void AnythingElseIsNone()
    {
        // The data of 500 by 500 pixels stays while the header is changed to claim 1 by 1.
        var holdsMoreThanItClaims = Samples.Png(500, 500);
        BinaryPrimitives.WriteInt32BigEndian(holdsMoreThanItClaims.AsSpan(WidthInHeader), 1);
        BinaryPrimitives.WriteInt32BigEndian(holdsMoreThanItClaims.AsSpan(HeightInHeader), 1);
        byte[] skipsPastItsEnd = [0xFF, 0xD8, 0xFF, 0xE1, 0x40, 0x00, 0, 0];
        Assert.All(
            new byte[]?[] { null, [], [.. "<html>"u8], skipsPastItsEnd, Samples.Png()[..40], Samples.Png(4097, 1), holdsMoreThanItClaims },
            file => Assert.Null(DownloadedPicture.Decode("ad", file)));
    }
}
