/*
 * Serves the files under one folder by their relative paths, listing the disk anew whenever Paths
 * is read; a folder that does not exist counts as empty.
 */
namespace Quillo.Engine;

public sealed class FolderSource(string folder) : IContentSource
{
    /// <summary>The content that the build puts beside the program.</summary>
    public static FolderSource Packaged => new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>
    /// Backslashes are replaced because paths are looked up with forward slashes.
    /// </summary>
    public IEnumerable<string> Paths =>
        from file in Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories) : []
        select Path.GetRelativePath(folder, file).Replace('\\', '/');

    public Stream Open(string path) => File.OpenRead(Path.Combine(folder, path));

    public Uri Locate(string path) => new(Path.GetFullPath(Path.Combine(folder, path)));
}
