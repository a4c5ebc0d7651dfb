/*
 * Checks that DiskFiles keeps its writes inside the folder it is given.
 */
namespace Quillo.Engine.Tests;

public sealed class FilesTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void NothingIsWrittenOutsideTheDataFolder()
    {
        var files = new DiskFiles(Path.Combine(root.FullName, "data"));
        files.Replace("saves/one", [1]);
        files.Replace("saves/one", [2]);
        // The second path shares the data folder's name as a prefix, so comparing plain text would
        // let it through.
        Assert.All(
            ["../out", "../data-beside/out", Path.Combine(root.FullName, "out"), "a\0b"],
            path => Assert.Throws<IOException>(() => files.Write(path, [3])));
        // Exactly one file remains, holding the second Replace's content.
        Assert.Equal([2], File.ReadAllBytes(Assert.Single(root.GetFiles("*", SearchOption.AllDirectories)).FullName));
    }
}
