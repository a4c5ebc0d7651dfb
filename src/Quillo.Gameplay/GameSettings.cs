using System.Text.Json;

namespace Quillo.Gameplay;

/// <summary>What lies outside the game: its hosts and its ad accounts. By default there are none, and nothing is requested.</summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>The settings of the current world; set them before its first scene.</summary>
    public static GameSettings Current
    {
        get => World.Current.State<Shared>().Settings;
        set => World.Current.State<Shared>().Settings = value;
    }

    /// <summary>HOST[:PORT], or null for none.</summary>
    public string? WebHost { get; init => field = CheckHost(value); }

    /// <summary>Serves the plain-HTTP paths; null stands for <see cref="WebHost"/>.</summary>
    public string? WebHostPlain { get; init => field = CheckHost(value); }

    public string? StoreHost { get; init => field = CheckHost(value); } = "play.google.com";

    public bool AdsOn { get; init; }
    public bool ShowBanner { get; init; }
    public string? AdKeyword { get; init; }
    public string? VideoAdsIdAndroid { get; init; }
    public string? VideoAdsIdIos { get; init; }
    public string? BannerIdAndroid { get; init; }
    public string? InterstitialIdAndroid { get; init; }
    public string? BannerIdIos { get; init; }
    public string? InterstitialIdIos { get; init; }

    /// <summary>
    /// The id of one of our promotions to show over the first page, so that whoever writes a host's ad configuration can
    /// see it as a player would. Nothing in the game itself asks for one. Never read from the file.
    /// </summary>
    public string? PreviewPromotion { get; init; }

    /// <summary>The settings file beside the program, or the defaults when there is none.</summary>
    /// <exception cref="FormatException">The file is not a settings file.</exception>
    public static GameSettings LoadPackaged()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        return File.Exists(path) ? Parse(File.ReadAllText(path)) : new GameSettings();
    }

    /// <exception cref="FormatException">The text is not a settings file.</exception>
    public static GameSettings Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.EnumerateObject().Aggregate(new GameSettings(), With);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            throw new FormatException($"{FileName}: {exception.Message}", exception);
        }
    }

    /// <summary>The https address of a path on the web host; null when there is no host.</summary>
    public string? SecureUrl(string path) => SecureUrl(WebHost, path);

    /// <summary>The http address of a path on the web host; null when there is no host.</summary>
    public string? PlainUrl(string path) => (WebHostPlain ?? WebHost) is { } host ? $"http://{host}{path}" : null;

    public string? StoreUrl(string path) => SecureUrl(StoreHost, path);

    // A server on this very machine has no certificate, and nobody can listen in on it.
    private static string? SecureUrl(string? host, string path) =>
        host is null ? null : $"{(new Uri($"http://{host}").IsLoopback ? "http" : "https")}://{host}{path}";

    private static string? CheckHost(string? host)
    {
        if (string.IsNullOrEmpty(host))
            return null;
        var isHost = host.AsSpan().IndexOfAny("/\\?#@") < 0 && Browser.IsWebAddress($"http://{host}/", out _);
        return isHost ? host : throw new FormatException($"\"{host}\" is not HOST[:PORT].");
    }

    private static GameSettings With(GameSettings settings, JsonProperty setting) => setting.Name switch
    {
        "webHost" => settings with { WebHost = setting.Value.GetString() },
        "webHostPlain" => settings with { WebHostPlain = setting.Value.GetString() },
        "storeHost" => settings with { StoreHost = setting.Value.GetString() },
        "adsOn" => settings with { AdsOn = setting.Value.GetBoolean() },
        "showBanner" => settings with { ShowBanner = setting.Value.GetBoolean() },
        "adKeyword" => settings with { AdKeyword = setting.Value.GetString() },
        "videoAdsIdAndroid" => settings with { VideoAdsIdAndroid = setting.Value.GetString() },
        "videoAdsIdIos" => settings with { VideoAdsIdIos = setting.Value.GetString() },
        "bannerIdAndroid" => settings with { BannerIdAndroid = setting.Value.GetString() },
        "interstitialIdAndroid" => settings with { InterstitialIdAndroid = setting.Value.GetString() },
        "bannerIdIos" => settings with { BannerIdIos = setting.Value.GetString() },
        "interstitialIdIos" => settings with { InterstitialIdIos = setting.Value.GetString() },
        _ => throw new FormatException($"there is no setting \"{setting.Name}\"."),
    };

    private sealed class Shared
    {
        public GameSettings Settings { get; set; } = new();
    }
}
