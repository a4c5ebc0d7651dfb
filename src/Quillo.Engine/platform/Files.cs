namespace Quillo.Engine;

public static class Files
{
    /// <summary>Writes so that, whenever the program dies, the file is wholly the old one or wholly the new one.</summary>
    public static void Replace(this IFiles files, string path, ReadOnlySpan<byte> bytes)
    {
        var draft = path + ".tmp";
        files.Write(draft, bytes);
        files.Move(draft, path);
    }

    /// <summary>The full path of a file in the data folder.</summary>
    /// <exception cref="IOException">The path leads out of the folder.</exception>
    public static string FullPath(this IFiles files, string path)
    {
        var full = path.Contains('\0') ? "" : Path.GetFullPath(path, files.Folder);
        return full.StartsWith(files.Folder, StringComparison.Ordinal) ? full : throw new IOException($"\"{path}\" is not in the data folder.");
    }

    /// <summary>Whether an exception is one of those that a file operation fails with.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
