namespace Quillo.Engine;

/// <summary>A data folder that is forgotten with the program: for throw-away accounts and tests.</summary>
public sealed class MemoryFiles : IFiles
{
    private readonly Dictionary<string, byte[]> files = [];

    public string Folder { get; } = Path.GetFullPath("/quillo-in-memory/");

    /// <summary>The files that there are, relative to the folder.</summary>
    public IEnumerable<string> Names => files.Keys.Select(path => path[Folder.Length..].Replace('\\', '/'));

    public bool Exists(string path) => files.ContainsKey(this.FullPath(path));

    public byte[] Read(string path) =>
        files.TryGetValue(this.FullPath(path), out var bytes) ? [.. bytes] : throw new FileNotFoundException(null, path);

    public void Write(string path, ReadOnlySpan<byte> bytes) => files[this.FullPath(path)] = bytes.ToArray();

    public void Move(string from, string to)
    {
        Write(to, Read(from));
        Delete(from);
    }

    public void Delete(string path) => files.Remove(this.FullPath(path));
}
