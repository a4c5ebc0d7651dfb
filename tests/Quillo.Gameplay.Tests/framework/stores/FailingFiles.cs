namespace Quillo.Gameplay.Tests;

/// <summary>A data folder that stops working after some number of changes, in the middle of a write if that is next.</summary>
internal sealed class FailingFiles : IFiles
{
    public MemoryFiles Disk { get; } = new();
    public int ChangesLeft { get; set; } = int.MaxValue;
    public string Folder => Disk.Folder;

    public bool Exists(string path) => Disk.Exists(path);

    public byte[] Read(string path) => Disk.Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        foreach (var length in new[] { 0, bytes.Length / 2, bytes.Length })
        {
            Spend();
            Disk.Write(path, bytes[..length]);
        }
    }

    public void Move(string from, string to)
    {
        Spend();
        Disk.Move(from, to);
    }

    public void Delete(string path)
    {
        Spend();
        Disk.Delete(path);
    }

    private void Spend()
    {
        if (--ChangesLeft < 0)
            throw new IOException("The disk is gone.");
    }
}
