/*
 * Keeps files on the disk, resolving each path through FullPath, which throws for one that leads
 * out of the folder.
 */
namespace Quillo.Engine;

/// <summary>A data folder on the disk.</summary>
public sealed class DiskFiles(string folder) : IFiles
{
    /// <summary>
    /// The closing separator keeps "/data2/x" from matching the folder "/data" in FullPath's prefix
    /// check.
    /// </summary>
    public string Folder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public bool Exists(string path) => File.Exists(this.FullPath(path));

    public byte[] Read(string path) => File.ReadAllBytes(this.FullPath(path));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var full = this.FullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var file = File.Create(full);
        file.Write(bytes);
        // Replace renames the draft over the old file next, so the bytes must reach the disk
        // first.
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(this.FullPath(from), this.FullPath(to), overwrite: true);

    public void Delete(string path)
    {
        if (Exists(path))
            File.Delete(this.FullPath(path));
    }
}
