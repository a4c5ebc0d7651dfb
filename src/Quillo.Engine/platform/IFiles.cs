namespace Quillo.Engine;

/// <summary>The player's data folder. Paths are relative to it, or full paths inside it; failures are IO or access exceptions.</summary>
public interface IFiles
{
    /// <summary>The full path of the folder, with a separator at its end.</summary>
    string Folder { get; }

    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Writes the file in place, making its folder if need be, and flushes it to the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file, in one step, over any that has the new name.</summary>
    void Move(string from, string to);

    /// <summary>A file that is not there is no error.</summary>
    void Delete(string path);
}
