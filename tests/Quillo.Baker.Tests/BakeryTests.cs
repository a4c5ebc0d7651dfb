/*
 * Checks the baker from end to end: a test writes small SVG files into a temporary art folder,
 * bakes them, then reads the resulting PNG textures and plist tables back and compares pixels and
 * numbers. The helpers at the end do the writing, baking and reading, and share one root folder
 * that holds the art, the output and the cache. Art has to be drawn before Bake, and output is
 * read only after it. The test of bad references stops earlier and asks the SVG library directly.
 */
using System.Xml.Linq;
using Quillo.Baker.Baking;
using Quillo.Baker.Drawings;
using SkiaSharp;

namespace Quillo.Baker.Tests;

public sealed class BakeryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case bakes in a folder of its own and
    /// can reuse names such as "toys" or "pic-1".
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("quillo-baker-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void TrimmingKeepsThePivotAndEdgesKeepTheirColour()
    {
        Draw("atlases/toys/sheet.svg", """
            <g id="brick" data-size="100 100"><rect x="10" y="-40" width="19" height="10" fill="red"/></g>
            <g id="tile" data-size="8 8"><rect x="-4" y="-4" width="8" height="8" fill="blue"/></g>
            """);

        Bake();

        // The ink is 19 wide but is kept 20 wide, from x = 9 to 29, whose middle is the offset's
        // 19. Its height runs from -40 to -30 in SVG, where y points down, so the middle, -35,
        // becomes 35.
        Assert.Equal([20, 10], Frame("toys", "brick", "spriteSize"));
        Assert.Equal([19, 35], Frame("toys", "brick", "spriteOffset"));
        using SKBitmap texture = Texture("toys"), sharp = Texture("toys@2x");
        Assert.Equal((texture.Width * 2, texture.Height * 2), (sharp.Width, sharp.Height));
        int[] brick = Frame("toys", "brick", "textureRect"), tile = Frame("toys", "tile", "textureRect");
        // The added column at x = 9 is transparent yet still red, so filtering across the edge
        // blends red with red and brings in no dark fringe.
        Assert.Equal(SKColors.Red.WithAlpha(0), texture.GetPixel(brick[0], brick[1]));
        Assert.Equal(SKColors.Red, texture.GetPixel(brick[0] + 1, brick[1]));
        // This pixel lies diagonally outside the tile's rectangle: the edge colour has to go on
        // past the corner.
        Assert.Equal(SKColors.Blue, texture.GetPixel(tile[0] - 1, tile[1] - 1));
    }

    [Fact]
    public void EachPictureSaysWhereItHasInkAndWhereItIsOpaque()
    {
        Draw("atlases/toys/sheet.svg", """
            <g id="card" data-size="100 100"><rect x="-40" y="-30" width="80" height="60" fill="red"/></g>
            <g id="dots" data-size="400 40"><circle cx="-180" r="10" fill="blue"/><circle cx="180" r="10" fill="blue"/></g>
            <g id="ring" data-size="200 200"><rect x="-90" y="-90" width="180" height="180" fill="none" stroke="green" stroke-width="10"/></g>
            <g id="glass" data-size="100 100"><rect x="-40" y="-40" width="80" height="80" fill="red" fill-opacity="0.5"/></g>
            """);

        Bake();

        // Filtering finds the edge again past the edge of what is kept, so a solid picture is opaque to its edge.
        Assert.Equal([0, 0, 80, 60], Frame("toys", "card", "spriteOpaqueRect"));
        Assert.False(Has("toys", "card", "spriteOutline"));
        // Each dot is 20 by 20, so two tight parts cover at least 800 square pixels, and the range
        // allows 24 by 24 for each. One part round both dots would span the empty middle and fail.
        SKRectI[] dots = Rects(Frame("toys", "dots", "spriteOutline"));
        Assert.Equal(2, dots.Length);
        Assert.InRange(dots.Sum(dot => dot.Width * dot.Height), 2 * 20 * 20, 2 * 24 * 24);
        // The stroke reaches 5 beyond the rectangle, so the trimmed ring is 190 by 190 and (95,
        // 95) is the middle of its hole, which no part may cover.
        Assert.DoesNotContain(Rects(Frame("toys", "ring", "spriteOutline")), part => part.Contains(95, 95));
        // The glass has ink all over but at half alpha, so it gets no opaque rectangle.
        Assert.False(Has("toys", "dots", "spriteOpaqueRect") || Has("toys", "glass", "spriteOpaqueRect"));
    }

    [Fact]
    public void APackedAtlasHasASquareOfOpaqueWhiteAtBothDensitiesAndSaysWhere()
    {
        Draw("atlases/toys/sheet.svg", """
            <g id="brick" data-size="40 20"><rect x="-20" y="-10" width="40" height="20" fill="red"/></g>
            <g id="glass" data-size="30 30"><circle r="15" fill="blue" fill-opacity="0.5"/></g>
            """);

        Bake();

        XElement metadata = Entry(XElement.Load(Path.Combine(root, "out", "toys.plist")), "metadata");
        int[] blank = [.. Entry(metadata, "blank").Value.Split(['{', '}', ','], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
        Assert.Equal([4, 4], blank[2..]);
        foreach (var (name, density) in new[] { ("toys", 1), ("toys@2x", 2) })
        {
            using SKBitmap texture = Texture(name);
            // With the pixel round it, so that filtering anywhere within the square finds white alone.
            for (int y = (blank[1] - 1) * density; y < (blank[1] + blank[3] + 1) * density; y++)
            {
                for (int x = (blank[0] - 1) * density; x < (blank[0] + blank[2] + 1) * density; x++)
                    Assert.Equal(SKColors.White, texture.GetPixel(x, y));
            }
        }
    }

    [Fact]
    public void ReferencesResolveInTheirOwnFileAndInheritPaint()
    {
        // The id "half" exists in both files. The flag must use the 10 by 20 rectangle beside it
        // and not the circle of the file that refers to it. Its first half inherits the fill, red,
        // and its second takes currentColor, blue.
        Draw("lib/shapes.svg", """
            <rect id="half" width="10" height="20"/>
            <g id="flag"><use href="#half"/><use href="#half" x="10" fill="currentColor"/></g>
            """);
        Draw("story/pic-1.svg", """<defs><circle id="half" r="1"/></defs><use href="../lib/shapes.svg#flag" fill="red" color="blue"/>""");
        Draw("backdrops/bg-wall.svg", """<image href="../story/pic-1.svg" x="10" width="10" height="10"/>""");

        Bake();

        // The picture covers only a quarter of the backdrop, yet the frame is the whole 20 by 20
        // view box.
        Assert.Equal([0, 0, 20, 20], Frame("bg-wall", "bg-wall", "textureRect"));
        using SKBitmap wall = Texture("bg-wall");
        // The 20-wide picture is drawn 10 wide from x = 10, so red fills 10 to 15 and blue 15 to
        // 20; 12 and 17 fall well inside each.
        Assert.Equal((SKColors.Red, SKColors.Blue), (wall.GetPixel(12, 5), wall.GetPixel(17, 5)));
    }

    [Fact]
    public void ShapesOfOneSizeUnderOneFilterKeepTheirOwnLooks()
    {
        Draw("story/pic-1.svg", """
            <filter id="nudge"><feOffset dy="1"/></filter>
            <rect width="10" height="20" fill="red" filter="url(#nudge)"/>
            <rect width="10" height="20" fill="blue" filter="url(#nudge)" transform="translate(10)"/>
            """);

        Bake();

        using SKBitmap picture = Texture("pic-1");
        // The two shapes differ only in colour and place, so a filtered result shared by size and
        // filter alone would show one colour at both points.
        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(5, 10), picture.GetPixel(15, 10)));
    }

    [Theory]
    [InlineData("""<use href="gone.svg#a"/>""", "no file \"gone.svg\"")]
    [InlineData("""<image href="gone.svg"/>""", "no file \"gone.svg\"")]
    [InlineData("""<rect style="fill: url('#gone')"/>""", "no id \"gone\"")]
    [InlineData("""<use href="#thing"/>""", "refers to itself")]
    public void ABadReferenceNamesItsFileAndLine(string markup, string problem)
    {
        string library = Draw("lib/shapes.svg", $"<g id=\"thing\">\n{markup}</g>");
        string picture = Draw("story/pic-1.svg", """<use href="../lib/shapes.svg#thing"/>""");

        string message = Assert.Throws<BakeException>(() => new SvgLibrary().Drawings(picture)).Message;

        Assert.StartsWith($"{library}(2)", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void OnlyWhatChangedIsBakedAgain()
    {
        DrawLibrary("red");
        Draw("story/pic-1.svg", """<use href="../lib/shapes.svg#one"/>""");
        string second = Draw("story/pic-2.svg", """<use href="../lib/shapes.svg#two"/>""");
        Assert.Equal(["pic-1", "pic-2"], Bake());
        Assert.Empty(Bake());

        // Only the shape "one" changes. The second picture uses "two" from the same file and must
        // not be baked again, so a change counts by what a picture uses, not by the file it sits
        // in.
        DrawLibrary("blue");
        Assert.Equal(["pic-1"], Bake());

        DrawLibrary("red");
        File.Delete(second);
        // Red was baked before, so nothing is baked anew, but the output still has to turn from
        // blue back to red, as the pixel below shows.
        Assert.Empty(Bake());
        using SKBitmap fromCache = Texture("pic-1");
        Assert.Equal(SKColors.Red, fromCache.GetPixel(0, 0));
        // A picture whose drawing is gone must leave no output behind.
        Assert.Empty(Directory.GetFiles(Path.Combine(root, "out"), "pic-2*"));

        void DrawLibrary(string colour) =>
            Draw("lib/shapes.svg", $"""<rect id="one" width="9" height="9" fill="{colour}"/><circle id="two" r="9"/>""");
    }

    private string Draw(string file, string markup)
    {
        string path = Path.GetFullPath(Path.Combine(root, "art", file));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">{markup}</svg>""");
        return path;
    }

    /// <summary>
    /// Each call builds a new bakery and a new cache object, so one bake can know of an earlier one
    /// only through the files under root. The names come back sorted, to be compared without regard
    /// to the baking order.
    /// </summary>
    private string[] Bake() =>
        [.. new Bakery(Path.Combine(root, "art"), Path.Combine(root, "out"), new BakeCache(Path.Combine(root, "cache"))).Bake().Order()];

    /// <summary>
    /// Decodes with unpremultiplied alpha: premultiplied, a transparent red pixel would read as
    /// plain zero and its colour could not be checked.
    /// </summary>
    private SKBitmap Texture(string name)
    {
        using SKCodec codec = SKCodec.Create(Path.Combine(root, "out", $"{name}.png"));
        return SKBitmap.Decode(codec, codec.Info.WithAlphaType(SKAlphaType.Unpremul));
    }

    private static SKRectI[] Rects(int[] numbers) => [.. numbers.Chunk(4).Select(rect => SKRectI.Create(rect[0], rect[1], rect[2], rect[3]))];

    private bool Has(string atlas, string picture, string key) =>
        Entry(XElement.Load(Path.Combine(root, "out", $"{atlas}.plist")), $"{picture}.png").Descendants("key").Any(k => k.Value == key);

    /// <summary>
    /// In a plist the value is the element right after its key. Single makes a missing or repeated
    /// key fail here rather than yield a wrong value.
    /// </summary>
    private static XElement Entry(XElement table, string key) => table.Descendants("key").Single(k => k.Value == key).ElementsAfterSelf().First();

    /// <summary>
    /// Flattens the braces of a value: "{19,35}" gives [19, 35], and a list of rectangles gives
    /// four numbers for each, which Rects groups again.
    /// </summary>
    private int[] Frame(string atlas, string picture, string key)
    {
        XElement frame = Entry(XElement.Load(Path.Combine(root, "out", $"{atlas}.plist")), $"{picture}.png");
        return [.. Entry(frame, key).Value.Split(['{', '}', ','], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
    }
}
