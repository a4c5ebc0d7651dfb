using System.Diagnostics.CodeAnalysis;

namespace Quillo.Engine;

/// <summary>Hands the user's browser web addresses and packaged pages, and nothing else.</summary>
public static class Browser
{
    public static bool IsWebAddress(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address is { Scheme: "http" or "https", Host.Length: > 0 }
        && !text!.Any(character => char.IsWhiteSpace(character) || char.IsControl(character));

    /// <summary>Opens a well-formed http or https address; anything else is refused with a warning.</summary>
    public static void Open(string? url)
    {
        if (IsWebAddress(url, out var address))
            World.Current.Host.Device.Open(address);
        else
            Log.Warning($"not a web address: {url}");
    }

    /// <summary>Opens one of the pages that come with the game, such as "privacy.html".</summary>
    public static void OpenPage(string fileName)
    {
        if (World.Current.Content.FindPage(fileName) is { } page)
            World.Current.Host.Device.Open(page);
        else
            Log.Error($"unable to load {fileName}");
    }
}
