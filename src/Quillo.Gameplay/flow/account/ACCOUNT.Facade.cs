namespace Quillo.Gameplay;

// Setters change only the record in memory: their callers save.
public sealed partial class ACCOUNT
{
    public const string MESSAGE_CHANGED = "MESSAGE_ACCOUNT_CHANGED";
    public const string APP_ID = "zozu.brumbelton.quillo";
    public const int build = 31;

    public static readonly string version = $"1.3.1 v{build}";

    /// <summary>The one account, loaded on first use.</summary>
    public static ACCOUNT account => State.Loaded ??= new ACCOUNT();

    /// <summary>Null when there is no web host, like the three pages below.</summary>
    public static string? ResourcesURL => GameSettings.Current.SecureUrl($"/resources/{APP_ID}/");

    public static string? PolicyURL => GameSettings.Current.SecureUrl("/privacy.html");
    public static string? PrivacyPolicyURL => GameSettings.Current.PlainUrl("/privacy.html");
    public static string? UserAgreementURL => GameSettings.Current.PlainUrl("/useragreement.html");

    /// <summary>The data folder, with a separator at its end.</summary>
    public static string LocalPath => StoreFile.Folder.Folder;

    /// <summary>The system's language until the account has been loaded.</summary>
    public static Language language => State.Loaded?.record.language ?? GetSystemLanguage();

    public static string? CurrLocalizationKey => GetLanguageKey(Record.language);

    /// <summary>A <see cref="FileTime"/>; 0 or less for none.</summary>
    public static long Birthday
    {
        get => Record.birthday;
        set => Record.birthday = value;
    }

    public static RecordAccount.LoginState XsollaLoginState
    {
        get => Record.xsollaLoginState;
        set => Record.xsollaLoginState = value;
    }

    private static Shared State => World.Current.State<Shared>();
    private static RecordAccount Record => account.record;

    public static void Save() => account.save();

    /// <summary>Forgets the loaded account, so that the next use reads the file again.</summary>
    public static void Reset() => State.Loaded = null;

    public static Language GetSystemLanguage() => World.Current.Host.Device.Language == "uk" ? Language.Ukrainian : Language.Russian;

    public static void SetLanguage(Language language) => Record.language = language;

    public static string? GetLanguageKey(Language language) => language switch
    {
        Language.Russian => "ru",
        Language.Ukrainian => "ua",
        Language.English => "en",
        _ => null,
    };

    public static Language ParseLanguage(string? name) => name?.ToLowerInvariant() switch
    {
        "english" or "en" or "eng" => Language.English,
        "ukrain" or "ukrainian" or "ua" => Language.Ukrainian,
        _ => Language.Russian,
    };

    public static bool GetMusicState() => Record.musicOn;

    public static void SetMusicState(bool on) => Record.musicOn = on;

    public static bool GetSoundState() => Record.soundOn;

    public static void SetSoundState(bool on) => Record.soundOn = on;

    public static bool GetXK() => Record.xk;

    public static int[]? GetPuzzle() => Record.puzzle_ixs;

    public static void SetPuzzle(int[]? order) => Record.puzzle_ixs = order;

    public static string? GetStoreURL() => GameSettings.Current.StoreUrl("/store/apps/details?id=zozu.brumbelton.lantern");

    /// <summary>Seconds into the month, counting its first day in full.</summary>
    public static float getSeconds(DateTime time) => time.Day * 86400 + time.Hour * 3600 + time.Minute * 60 + time.Second;

    private sealed class Shared
    {
        public ACCOUNT? Loaded { get; set; }
    }
}
