namespace Quillo.Gameplay;

/// <summary>The ad configuration: downloaded once a run, else the copy stored by an earlier run, else the built-in one.</summary>
public abstract partial class BANNER
{
    public const string AdsFileName = ACCOUNT.APP_ID + ".jads";

    /// <summary>Writes the configuration in force; a failure is logged, and the game goes on with it in memory.</summary>
    public static void SaveAds()
    {
        State.RecordAds ??= recordAdsHardcoded;
        StoreFile.Try(() => JsonStoreClass.SaveToJson(State.RecordAds, AdsFileName, encrypted: true));
    }

    public static RecordAds? LoadAds(string fileName) => JsonStoreClass.LoadFromJson<RecordAds>(fileName, encrypted: true);

    public static RecordAds? LoadAds() => LoadAds(AdsFileName);

    /// <summary>Starts the download, at most once a run. With no web host nothing is requested.</summary>
    public static void LoadAdsFromUrl()
    {
        if (State.IsLoading)
            return;
        State.IsLoading = true;
        if (ACCOUNT.ResourcesURL is not { } folder)
        {
            OnAdsLoaded(null);
            return;
        }
        World.Current.Web.Get(folder + AdsFileName, WebLimits.Text, request =>
        {
            if (request.Error is { } error)
                Log.Warning($"BANNER: {error}");
            OnAdsLoaded(request.Body);
        });
    }

    /// <summary>
    /// A download is stored byte for byte, but only once it has been read: what cannot be read must not replace a good
    /// stored copy.
    /// </summary>
    private static void OnAdsLoaded(byte[]? body)
    {
        var downloaded = body is { Length: > 0 } ? JsonStoreClass.Deserialize<RecordAds>(body, encrypted: true) : null;
        if (downloaded is not null)
        {
            Log.Info(". . . . . . BANNER data load complete: SUCCESS");
            State.RecordAds = downloaded;
            StoreFile.Try(() => StoreFile.Folder.Replace(JsonStoreClass.FileNamePath(AdsFileName), body));
        }
        else
        {
            Log.Info(". . . . . . BANNER data load complete: FAIL");
            State.RecordAds = LoadAds();
            SaveAds();
        }
        Log.Info($"BANNER: {State.RecordAds}");
        InitAds();
    }
}
