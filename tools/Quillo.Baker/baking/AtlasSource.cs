/*
 * Finds the atlases that an art folder asks for, and hashes or bakes each one. FindAll lists
 * folders under atlases and single files under backdrops and story, and Read loads each as a
 * source, packed for a folder and whole for a file. Hash and Bake both work from the drawings
 * already loaded, so the hash can be had without rendering anything. Faults are thrown as a
 * BakeException that names the place.
 */
using System.Security.Cryptography;
using System.Text;
using Quillo.Baker.Atlases;
using Quillo.Baker.Drawings;

namespace Quillo.Baker.Baking;

/// <summary>What one atlas is made from: a folder of drawings to trim and pack, or one drawing to keep whole.</summary>
internal sealed record AtlasSource(string Name, string Place, bool Packed, IReadOnlyList<Drawing> Drawings)
{
    /// <summary>Raise this whenever the same drawings would bake to different files, so that cached ones are not used.</summary>
    public const int FormatVersion = 9;

    public static IReadOnlyList<AtlasSource> FindAll(string art)
    {
        var library = new SvgLibrary();
        string[] places =
            [.. Folders(Path.Combine(art, "atlases")), .. Files(Path.Combine(art, "backdrops")), .. Files(Path.Combine(art, "story"))];
        // The reads run in parallel and share one library. AsOrdered keeps the order of the
        // places, so the twin reported below is the same from run to run.
        AtlasSource[] sources = [.. places.AsParallel().AsOrdered().Select(place => Read(place, library))];
        if (sources.GroupBy(source => source.Name).FirstOrDefault(named => named.Count() > 1) is { } twins)
            throw new BakeException(twins.Last().Place, 1, $"{twins.First().Place} already makes the atlas \"{twins.Key}\"");
        return sources;
    }

    /// <summary>Changes with anything that shows in the atlas, whichever file it is drawn in.</summary>
    public string Hash()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{FormatVersion} {Name} {Packed}"));
        foreach (Drawing drawing in Drawings)
            hash.AppendData(Encoding.UTF8.GetBytes($"\n{drawing.Name}\n{drawing.Markup}"));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    public Atlas Bake()
    {
        // This tests the untrimmed size, before any rendering, so a drawing 2050 units wide is
        // refused even if its ink is small. Drawings that pass may still not fit together, and
        // then Packed gives null.
        if (Drawings.Any(drawing => Math.Max(drawing.Width, drawing.Height) > Packer.MaxSide))
            throw TooLarge();
        return Packed
            ? Atlas.Packed([.. Drawings.AsParallel().AsOrdered().Select(drawing => Sprite.Render(drawing).Trimmed())]) ?? throw TooLarge()
            : Atlas.Single(Sprite.Render(Drawings[0]));
    }

    private static AtlasSource Read(string place, SvgLibrary library)
    {
        if (File.Exists(place))
        {
            // Bake uses only the first drawing of a source that is not packed, so a sheet is
            // refused here.
            return library.IsSheet(place)
                ? throw new BakeException(place, 1, "a sheet belongs in an atlas folder")
                : new AtlasSource(Path.GetFileNameWithoutExtension(place), place, Packed: false, library.Drawings(place));
        }

        // Ordinal order by name makes the hash and the packing independent of the machine's
        // culture and of which file holds a drawing.
        SortedDictionary<string, Drawing> drawings = new(StringComparer.Ordinal);
        foreach (string file in Files(place))
        {
            foreach (Drawing drawing in library.Drawings(file))
            {
                if (!drawings.TryAdd(drawing.Name, drawing))
                    throw new BakeException(file, 1, $"this atlas already has a picture \"{drawing.Name}\"");
            }
        }

        return new AtlasSource(Path.GetFileName(place), place, Packed: true, [.. drawings.Values]);
    }

    /// <summary>
    /// A folder without drawings is skipped, as there would be nothing to pack, and a missing
    /// parent counts as empty.
    /// </summary>
    private static IEnumerable<string> Folders(string parent) =>
        Directory.Exists(parent) ? Directory.GetDirectories(parent).Where(folder => Files(folder).Any()).Order() : [];

    private static IEnumerable<string> Files(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg").Order() : [];

    private BakeException TooLarge() => new(Place, 1, $"the atlas \"{Name}\" does not fit in {Packer.MaxSide} x {Packer.MaxSide} units");
}
