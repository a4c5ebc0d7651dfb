/*
 * Checks that a downloaded zip with a template, its clips and its atlases can be shown and played,
 * and that a bad one is refused with a warning rather than failing later. The field files holds a
 * good bundle; a test changes an entry, Zip packs the entries, and AssetBundle.LoadTemplate
 * returns the template or null. AssertRefused covers the second case, and one test damages the
 * bundle at random to see that whatever is accepted can still be stepped and drawn.
 */
using System.IO.Compression;
using System.Text;

namespace Quillo.Engine.Tests;

public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// The game has an atlas and a template of its own, so rows that name game/left or GAME are
    /// refused even though those exist.
    /// </summary>
    private readonly EngineRun run = new(new MemorySource().WithAtlas("game").With("templates/GAME.yaml", "name: game"));
    private readonly DrawList list = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so changes to these entries do not reach the
    /// next one.
    /// </summary>
    private readonly Dictionary<string, byte[]> files = new()
    {
        ["templates/ad.yaml"] = [.. "{ ClipPlayer: { clip: ad/spin, autoplay: true }, children: [{ name: toy, sprite: ad/left }] }"u8],
        ["clips/ad.yaml"] = [.. "spin: { tracks: { toy: { turn: { 0: 0, 1: 90 }, scale: { 0: 1, 1: 2.50 } } } }"u8],
        ["atlases/ad.plist"] = Encoding.UTF8.GetBytes(Samples.PropertyList("ad")),
        ["atlases/ad.png"] = Samples.Png(),
    };

    public void Dispose() => run.Dispose();

    [Fact]
    public void ABundleShowsItsPicturesAndPlaysItsClips()
    {
        AssetBundle.LoadTemplate(Zip(), "ad")!.Copy();
        run.Wait(1.1f);
        run.World.Draw(list);
        Assert.Equal(90, run["toy"].LocalAngle, 0.01f);
        Assert.Equal(4, list.Batches[0].Texture!.Decode(dense: true).Width);
        // A good bundle without the wanted template also gives null.
        Assert.Null(AssetBundle.LoadTemplate(Zip(), "other"));
    }

    [Theory]
    [InlineData("templates/ad.yaml", "Witness: {}", "unknown key")]
    [InlineData("templates/ad.yaml", "children: [{ Camera: {} }]", "unknown key")]
    [InlineData("templates/ad.yaml", "use: GAME", "unknown key")]
    [InlineData("templates/ad.yaml", "tiles: { picture: ad, columns: 32, rows: 32 }", "unknown key")]
    [InlineData("templates/ad.yaml", "sprite: game/left", "unknown picture")]
    [InlineData("clips/ad.yaml", "spin: { length: -1 }", "cannot end before")]
    [InlineData("../outside.yaml", "", "no template, clip or atlas")]
    [InlineData("atlases/../../outside.png", "", "no template, clip or atlas")]
    [InlineData("atlases/ad@2x.png", "no picture", "not pictures")]
    [InlineData("atlases/bare.plist", "<plist><dict/></plist>", "frames")]
    public void ABundleThatIsMoreThanItsOwnDataIsRefused(string path, string text, string reason)
    {
        // A path that the bundle already has is overwritten; any other is added to an otherwise
        // good bundle.
        files[path] = Encoding.UTF8.GetBytes(text);
        AssertRefused(reason);
    }

    /// <summary>
    /// The offset -3e38 is still a finite float, so a check for NaN and infinity alone would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("{{0,0},{100,100}}", "{{0,0},{0,100}}", "\"left.png\" of the atlas \"ad\" has no size")]
    [InlineData("{{0,0},{100,100}}", "{{0,0},{100,NaN}}", "has no size")]
    [InlineData("<string>{0,0}</string>", "<string>{NaN,0}</string>", "is offset too far")]
    [InlineData("<string>{0,0}</string>", "<string>{0,-3e38}</string>", "is offset too far")]
    public void APictureOfNoSizeOrFarFromItsPlaceIsRefused(string part, string madeBy, string reason)
    {
        var atlas = Samples.PropertyList("ad");
        // If the sample no longer held this text, Replace would change nothing and the bundle
        // would stay good.
        Assert.Contains(part, atlas);
        files["atlases/ad.plist"] = Encoding.UTF8.GetBytes(atlas.Replace(part, madeBy));
        AssertRefused(reason);
    }

    [Fact]
    public void ABundleThatUnpacksTooLargeIsRefused()
    {
        // These 33 MiB of zeros pack into a small zip, so the limit has to count unpacked bytes.
        files["atlases/huge.plist"] = new byte[33 << 20];
        AssertRefused("it is too large");
    }

    [Fact]
    public void AnAtlasWithoutItsPictureIsRefusedBeforeAnybodyDrawsIt()
    {
        files.Remove("atlases/ad.png");
        AssertRefused("atlases/ad.png");
    }

    [Fact]
    public void ADamagedBundleIsEitherRefusedOrHarmless()
    {
        // Pieces of numbers and YAML punctuation, so that some damaged files still parse and give
        // odd values.
        const string Noise = "09-e.{}[, \0";
        var random = new Random(1);
        var accepted = 0;
        for (var i = 0; i < 1500; i++)
        {
            var file = files.Values.ElementAt(random.Next(files.Count));
            var at = random.Next(file.Length);
            (var kept, file[at]) = (file[at], (byte)Noise[random.Next(Noise.Length)]);
            var zip = Zip();
            // The byte is put back once packed, so each round has one damaged byte and the harm
            // does not add up.
            file[at] = kept;
            // One round in four also flips a byte of the zip itself, which can hit its structure
            // as well as its contents.
            if (i % 4 == 0)
                zip[random.Next(zip.Length)] ^= 0xFF;
            if (AssetBundle.LoadTemplate(zip, "ad")?.Copy() is not { } shown)
                continue;

            accepted++;
            run.Step(3);
            run.World.Draw(list);
            Assert.All(list.Batches.ToArray(), batch => batch.Texture!.Decode(dense: true));
            // NaN or infinity in either the position or the texture coordinates makes the length
            // of the sum not finite.
            Assert.All(list.Vertices.ToArray(), vertex => Assert.True(float.IsFinite((vertex.Position + vertex.Uv).Length())));
            shown.Destroy();
        }
        // Both outcomes have to occur, or the loop would have tested only refusals or only good
        // bundles.
        Assert.InRange(accepted, 1, 1499);
    }

    private void AssertRefused(string reason)
    {
        Assert.Null(AssetBundle.LoadTemplate(Zip(), "ad"));
        Assert.Contains(reason, Assert.Single(run.Log.Warnings));
    }

    private byte[] Zip()
    {
        using var zip = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before the bytes
        // are taken. ToArray still works on the stream that this closes.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (path, bytes) in files)
            {
                using var entry = archive.CreateEntry(path).Open();
                entry.Write(bytes);
            }
        }
        return zip.ToArray();
    }
}
