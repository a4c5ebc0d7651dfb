namespace Quillo.Baker.Baking;

/// <summary>Baked files by the hash of their sources, shared by every checkout and by bakers that run at the same time.</summary>
public sealed class BakeCache(string root)
{
    private static readonly TimeSpan KeptUnused = TimeSpan.FromDays(14);

    /// <summary>The user's cache folder; none when there is no home to keep it in.</summary>
    public static string? UserFolder()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? caches = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
            : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : home.Length == 0 ? null
            : Path.Combine(home, OperatingSystem.IsMacOS() ? "Library/Caches" : ".cache");
        try
        {
            return caches is null ? null : Directory.CreateDirectory(Path.Combine(caches, "quillo-baker")).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The folder of an entry, which <paramref name="fill"/> writes if it is new.</summary>
    public string Entry(string hash, Action<string> fill)
    {
        string entry = Path.Combine(root, hash);
        if (!Directory.Exists(entry))
            Add(entry, fill);
        Directory.SetLastWriteTimeUtc(entry, DateTime.UtcNow);
        return entry;
    }

    public void DropUnused()
    {
        foreach (DirectoryInfo entry in Directory.CreateDirectory(root).GetDirectories())
        {
            try
            {
                if (entry.Exists && DateTime.UtcNow - entry.LastWriteTimeUtc > KeptUnused)
                {
                    entry.MoveTo(ScratchPath());
                    entry.Delete(recursive: true);
                }
            }
            catch (IOException)
            {
                // Another baker is dropping it.
            }
        }
    }

    // An entry appears by one rename, so nobody ever sees half of it.
    private void Add(string entry, Action<string> fill)
    {
        string draft = Directory.CreateDirectory(ScratchPath()).FullName;
        try
        {
            fill(draft);
            Directory.Move(draft, entry);
        }
        catch (IOException) when (Directory.Exists(entry))
        {
            // Another baker was quicker, and made the same files.
        }
        finally
        {
            if (Directory.Exists(draft))
                Directory.Delete(draft, recursive: true);
        }
    }

    private string ScratchPath() => Path.Combine(root, $"scratch-{Guid.NewGuid():N}");
}
