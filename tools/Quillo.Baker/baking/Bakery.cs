using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Quillo.Baker.Atlases;

namespace Quillo.Baker.Baking;

/// <summary>Keeps a folder of atlases in step with the art, touching only what changed.</summary>
public sealed class Bakery(string art, string output, BakeCache cache)
{
    private const int Compression = 3;

    // Its first line is the hash of all the art; each of the others is an atlas's hash and name.
    private readonly string ledgerPath = Path.Combine(output, "baked.txt");

    /// <summary>Returns the names of the atlases that had to be rendered.</summary>
    public IReadOnlyCollection<string> Bake()
    {
        Directory.CreateDirectory(output);
        string artHash = HashOfArt();
        string[] ledger = File.Exists(ledgerPath) ? File.ReadAllLines(ledgerPath) : [];
        if (ledger.FirstOrDefault() == artHash && ledger.Skip(1).All(line => IsInOutput(line.Split(' ', 2)[^1])))
            return [];

        Dictionary<string, AtlasSource> sources = AtlasSource.FindAll(art).ToDictionary(source => $"{source.Hash()} {source.Name}");
        string[] current = [.. ledger.Where(line => sources.TryGetValue(line, out AtlasSource? source) && IsInOutput(source.Name))];

        // Should this bake be cut short, the ledger must not vouch for files that it has begun to replace.
        File.WriteAllLines(ledgerPath, ["unfinished", .. current]);
        IReadOnlyCollection<string> rendered = Deliver(sources.Keys.Except(current).Select(line => sources[line]));
        RemoveAllBut(sources.Values.Select(source => source.Name));
        File.WriteAllLines(ledgerPath, [artHash, .. sources.Keys]);
        cache.DropUnused();
        return rendered;
    }

    private ConcurrentBag<string> Deliver(IEnumerable<AtlasSource> sources)
    {
        ConcurrentBag<string> rendered = [];
        var oneForEachCore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(sources, EnumerablePartitionerOptions.NoBuffering), oneForEachCore, source =>
        {
            string entry = cache.Entry(source.Hash(), folder =>
            {
                source.Bake().Save(folder, source.Name, Compression);
                rendered.Add(source.Name);
            });
            foreach (string file in Atlas.FileNames(source.Name))
            {
                File.Copy(Path.Combine(entry, file), Path.Combine(output, file), overwrite: true);

                // The build copies on only what is newer, and a cached file may be old.
                File.SetLastWriteTimeUtc(Path.Combine(output, file), DateTime.UtcNow);
            }
        });
        return rendered;
    }

    private void RemoveAllBut(IEnumerable<string> atlases)
    {
        HashSet<string> wanted = [.. atlases.SelectMany(Atlas.FileNames)];
        foreach (FileInfo file in new DirectoryInfo(output).GetFiles())
        {
            if (file.Extension is ".png" or ".plist" && !wanted.Contains(file.Name))
                file.Delete();
        }
    }

    private bool IsInOutput(string atlas) => Atlas.FileNames(atlas).All(file => File.Exists(Path.Combine(output, file)));

    private string HashOfArt()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string file in Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories).Order())
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(art, file)));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return $"{AtlasSource.FormatVersion}-{Convert.ToHexStringLower(hash.GetHashAndReset())}";
    }
}
