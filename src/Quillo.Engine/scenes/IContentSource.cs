namespace Quillo.Engine;

/// <summary>Read-only files, by paths with forward slashes such as "scenes/pages/main.yaml".</summary>
public interface IContentSource
{
    IEnumerable<string> Paths { get; }

    Stream Open(string path);

    /// <summary>Where another program finds the file, if it is on the disk.</summary>
    Uri? Locate(string path) => null;
}
