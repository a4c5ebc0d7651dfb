/*
 * Compares the engine's own picture decoder with StbImageSharp on every packaged atlas, by size
 * and then byte by byte as RGBA.
 */
using StbImageSharp;

namespace Quillo.Gameplay.Tests;

public sealed class PackagedPictureTests
{
    [Fact]
    public void EveryBakedPictureReadsAsTheGeneralDecoderReadsIt()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "atlases"), "*.png");
        // Without this, an empty folder would let the test pass with nothing compared.
        Assert.NotEmpty(files);

        var differing = files.AsParallel().Where(path =>
        {
            using var file = File.OpenRead(path);
            var read = Pixels.Decode(file);
            var expected = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            return (read.Width, read.Height) != (expected.Width, expected.Height) || !read.Rgba.AsSpan().SequenceEqual(expected.Data);
        });

        // Comparing names with an empty list makes a failure show which pictures differ.
        Assert.Empty(differing.Select(Path.GetFileName));
    }
}
