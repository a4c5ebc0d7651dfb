using System.Text;

namespace Quillo.Engine;

/// <summary>Files held in memory: an unpacked bundle, or what a test has written out.</summary>
public sealed class MemorySource : IContentSource
{
    private readonly Dictionary<string, byte[]> files = [];

    public IEnumerable<string> Paths => files.Keys;

    public MemorySource With(string path, byte[] bytes)
    {
        files[path] = bytes;
        return this;
    }

    public MemorySource With(string path, string text) => With(path, Encoding.UTF8.GetBytes(text));

    public Stream Open(string path) => new MemoryStream(files[path], writable: false);
}
