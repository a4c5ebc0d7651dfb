using System.IO.Compression;
using System.Text.RegularExpressions;

namespace Quillo.Engine;

/// <summary>
/// Reads a downloaded zip of a template with its clips and atlases. It is data only: its objects can show its own pictures and
/// play its own clips, and nothing else. It is unpacked into memory and checked whole, so nothing in it can fail later.
/// </summary>
public static partial class AssetBundle
{
    private const int MostFiles = 64;
    private const int MostBytes = 32 << 20;
    private const int MostYamlBytes = 64 << 10;
    private const int MostPixels = 24 << 20;
    private const int MostObjects = 256;
    private const int MostCurves = 1024;

    private static readonly string[] ObjectKeys =
        ["name", "active", "at", "turn", "scale", "sprite", "tint", "alpha", "children", nameof(ClipPlayer)];

    private static readonly SceneFormat Format = new(
        name => name switch { nameof(SpriteVisual) => typeof(SpriteVisual), nameof(ClipPlayer) => typeof(ClipPlayer), _ => null },
        new Dictionary<string, Func<DataNode, DataMap>> { ["sprite"] = SpellOutSprite });

    [GeneratedRegex(@"\A((templates|clips)/[\w-]+\.yaml|atlases/[\w-]+(\.plist|\.png|@2x\.png))\z")]
    private static partial Regex AllowedPath { get; }

    /// <summary>The bundle's template of that name, to be copied; null, with a warning, if anything is amiss.</summary>
    public static SceneObject? LoadTemplate(byte[]? zip, string name)
    {
        try
        {
            return zip is null ? null : Build(new ContentLibrary(Format, Unpack(zip)), name);
        }
        catch (Exception fault)
        {
            // Rubbish fails in the zip, XML, YAML and picture readers in too many ways to list.
            Log.Warning($"the bundle \"{name}\" is refused: {fault.Message}");
            return null;
        }
    }

    private static DataMap SpellOutSprite(DataNode path) => path.Map((nameof(SpriteVisual), path.Map(("sprite", path))));

    private static MemorySource Unpack(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        Require(archive.Entries.Count <= MostFiles, "it has too many files");
        Require(archive.Entries.Sum(entry => Math.Abs(entry.Length)) <= MostBytes, "it is too large");

        var files = new MemorySource();
        var pixels = 0;
        foreach (var entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
        {
            var bytes = Read(entry);
            if (entry.FullName.EndsWith(".png"))
            {
                var count = DownloadedPicture.CountPixels(bytes);
                Require(count > 0 && (pixels += count) <= MostPixels, "its pictures are too large, or not pictures");
            }
            files.With(entry.FullName, bytes);
        }
        return files;
    }

    // No more is read than the entry declares, so the sizes that were checked hold.
    private static byte[] Read(ZipArchiveEntry entry)
    {
        Require(AllowedPath.IsMatch(entry.FullName), "it has a file that is no template, clip or atlas");
        Require(!entry.FullName.EndsWith(".yaml") || entry.Length <= MostYamlBytes, "a template or clip file is too long");
        using var file = entry.Open();
        var bytes = new byte[entry.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    private static SceneObject Build(ContentLibrary content, string name)
    {
        var path = $"templates/{name}.yaml";
        var text = content.FindText(path) ?? throw new ContentException("it has no template of its name");
        Require(CountPlainObjects(DataParser.Parse(path, new StringReader(text))) <= MostObjects, "it has too many objects");
        foreach (var atlas in content.AtlasNames)
            CheckTexture(content.FindAtlas(atlas)!.Texture);

        var template = new TreeBuilder(World.Current, content, [content.FindTemplate(name)!]).SetFields()[0];
        var players = template.GetInTree<ClipPlayer>(includeInactive: true);
        Require(players.Sum(player => player.Clip?.Curves.Length) <= MostCurves, "its clips move too much");
        Require(template.GetInTree<SpriteVisual>(includeInactive: true).All(LiesInItsTexture), "a picture lies outside its atlas");
        return template;
    }

    /// <summary>Refuses other components, and the keys with which a short file could stand for a huge tree.</summary>
    private static int CountPlainObjects(DataNode node)
    {
        var obj = node.AsMap().Only(ObjectKeys);
        obj[nameof(ClipPlayer)]?.AsMap().Only("clip", "autoplay");
        return 1 + (obj["children"]?.AsList().Sum(CountPlainObjects) ?? 0);
    }

    private static void CheckTexture(Texture texture)
    {
        const int Longest = DownloadedPicture.LongestSide;
        Require(texture.Size is { X: >= 1 and <= Longest, Y: >= 1 and <= Longest }, "an atlas has an impossible size");
        texture.Decode(dense: false);
        texture.Decode(dense: true);
    }

    private static bool LiesInItsTexture(SpriteVisual visual) =>
        visual.Sprite is not { } sprite || (new Rect(Vector2.Zero, sprite.Texture.Size) is var whole
            && whole.Contains(sprite.Rect.Min) && whole.Contains(sprite.Rect.Max));

    private static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new ContentException(fault);
    }
}
