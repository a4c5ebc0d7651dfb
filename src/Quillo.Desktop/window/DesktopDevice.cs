namespace Quillo.Desktop;

/// <summary>The computer as the game sees it. What the game asks for is noted, from any thread, and done by the frame loop.</summary>
internal sealed unsafe class DesktopDevice(ILog log) : IDevice
{
    private volatile bool wantsToQuit;
    private string? endReason;

    public Platform Platform => Platform.Desktop;
    public string Model => $"{SDL_GetPlatform()} computer";
    public string Language { get; } = ReadLanguage();
    public DateTime UtcNow => DateTime.UtcNow;
    public bool KeepAwake { get; set; }
    public bool TextInput { get; set; }
    public string Clipboard => SDL_GetClipboardText() ?? "";
    public bool WantsToQuit => wantsToQuit;

    /// <summary>Why the game ends, as the first to ask for it said; null while nobody has.</summary>
    public string? EndReason => endReason;

    /// <summary>SDL hands the address to the system's opener as one argument: no command line is ever put together.</summary>
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            log.Write(LogLevel.Warning, $"cannot open the browser: {SDL_GetError()}");
    }

    /// <summary>The game's own way out.</summary>
    public void Quit() => Quit("the exit question was answered");

    public void Quit(string reason)
    {
        Interlocked.CompareExchange(ref endReason, reason, null);
        wantsToQuit = true;
    }

    public void ApplyTo(GameWindow window)
    {
        window.AcceptText(TextInput);
        _ = KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private static string ReadLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language is { Length: 2 } ? language.ToLowerInvariant() : "en";
    }
}
