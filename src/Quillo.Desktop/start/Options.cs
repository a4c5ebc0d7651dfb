namespace Quillo.Desktop;

/// <summary>What the command line asks for. Null leaves a choice to the program.</summary>
internal sealed record Options
{
    public WindowSize? Size { get; init; }
    public bool Fullscreen { get; init; }
    public string? DataFolder { get; init; }
    public bool Verbose { get; init; }
    public string? Scene { get; init; }
    public string? WebHost { get; init; }
    public string? WebHostPlain { get; init; }
    public bool Ads { get; init; }
    public string? Promotion { get; init; }

    /// <summary>The settings file beside the program, with these options laid over it.</summary>
    /// <exception cref="StartException">The file or a host is at fault.</exception>
    public GameSettings LoadSettings()
    {
        try
        {
            var file = GameSettings.LoadPackaged();
            return file with
            {
                WebHost = WebHost ?? file.WebHost,
                WebHostPlain = WebHostPlain ?? WebHost ?? file.WebHostPlain,
                AdsOn = Ads || Promotion is not null || file.AdsOn,
                PreviewPromotion = Promotion,
            };
        }
        catch (Exception fault) when (fault is FormatException || Files.IsFailure(fault))
        {
            throw new StartException(fault.Message);
        }
    }

    /// <summary>The player's files. A look at one scene leaves the real ones alone.</summary>
    /// <exception cref="StartException">The folder cannot be written.</exception>
    public IFiles OpenFiles()
    {
        if (DataFolder is null && Scene is not null)
            return new MemoryFiles();
        var usual = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var folder = DataFolder ?? Path.Combine(usual, Display.Title);
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new DiskFiles(folder);
        }
        catch (Exception fault) when (fault is ArgumentException || Files.IsFailure(fault))
        {
            throw new StartException($"cannot write to the data folder \"{folder}\": {fault.Message}");
        }
    }
}
