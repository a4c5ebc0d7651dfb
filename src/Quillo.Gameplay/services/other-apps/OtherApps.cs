namespace Quillo.Gameplay;

/// <summary>
/// Loads the list of the maker's other apps and their icons: from the web host at most once an hour, else from the
/// stored copy, else the list that comes with the game. Icons are kept as PNG files beside the stored copy.
/// </summary>
public sealed class OtherApps : XMLStoreClass
{
    /// <summary>For this long after a load, in game-clock seconds, the stored copy and the cached icons stand for the web host.</summary>
    public const float MAX_URL_DELAY = 3600;

    public const string fileNameLocal = "other-apps.xml";
    public const string fileNameUrl = "other-apps.xml";

    public RecordApps recordApps = new();
    public Texture?[] iconTextures = [];

    /// <summary>Everyone waiting for the load under way.</summary>
    public Action<RecordApps, Texture?[]>? onComplete;

    public bool ready;

    /// <summary>Icons finished in the load under way.</summary>
    public int count;

    private bool loading;
    private bool dropped;

    /// <summary>The feed's folder on the web host; null when there is none.</summary>
    public static string? urlPrefix => GameSettings.Current.PlainUrl("/other-apps/");

    /// <summary>The one loader, until the page that used it closes.</summary>
    public static OtherApps? otherApps => State.Loader;

    /// <summary>Game-clock seconds when the last load finished; -1 before the first. It outlives the loader.</summary>
    public static float lastURLTime => State.LastUrlTime;

    public bool IsReady => ready;

    public RecordApps getApps => recordApps;

    public Texture?[] getTextures => iconTextures;

    private static float Now => World.Current.Clock.Now;

    /// <summary>The last load is recent enough to be used as it is.</summary>
    private static bool IsFresh => lastURLTime > 0 && Now - lastURLTime < MAX_URL_DELAY;

    /// <summary>The stored copy is as good as the feed: it is from this hour.</summary>
    private static bool IsStoredCopyRecent => lastURLTime >= 0 && Now - lastURLTime <= MAX_URL_DELAY;

    private static Shared State => World.Current.State<Shared>();

    /// <summary>Calls back once with the list and an icon or null for each of its apps, in a later frame unless they are ready.</summary>
    public static void GetApps(Action<RecordApps, Texture?[]> onComplete)
    {
        var loader = State.Loader ??= new OtherApps();
        if (loader.ready && IsFresh)
            onComplete(loader.recordApps, loader.iconTextures);
        else
            loader.Load(onComplete);
    }

    /// <summary>A load that is still under way finishes, but calls nobody back.</summary>
    public static void ClearApps()
    {
        if (State.Loader is { } loader)
            (loader.dropped, loader.onComplete) = (true, null);
        State.Loader = null;
    }

    /// <summary>The address of an app's icon, or null where nothing is to be fetched.</summary>
    public static string? IconAddress(RecordAppsData app)
    {
        if (string.IsNullOrEmpty(app.icon_url) || urlPrefix is not { } prefix)
            return null;
        return app.icon_url.Contains("http://") || app.icon_url.Contains("https://") ? app.icon_url : prefix + app.icon_url;
    }

    /// <summary>The icon's file in the storage folder, or null for an icon name that could lead out of it.</summary>
    public static string? IconFile(RecordAppsData app) => StoreFile.IsPlainName(app.icon_url) ? $"{getPath()}{app.icon_url}.png" : null;

    /// <summary>Joins a load that is under way rather than starting a second one over it.</summary>
    public void Load(Action<RecordApps, Texture?[]> onComplete)
    {
        this.onComplete += onComplete;
        if (loading)
            return;
        (loading, count) = (true, 0);

        if (IsStoredCopyRecent || urlPrefix is not { } prefix)
        {
            LoadIcons(loadFromLocal());
            return;
        }
        World.Current.Web.Get(prefix + fileNameUrl, WebLimits.Text, request => LoadIcons(FromFeed(request) ?? loadFromLocal()));
    }

    /// <summary>The stored copy, or the list that comes with the game, which then becomes the stored copy.</summary>
    public static RecordApps loadFromLocal()
    {
        if (Readable(LoadFromXml(typeof(RecordApps), fileNameLocal) as RecordApps) is { } stored)
            return stored;
        var builtIn = new RecordApps { apps = RecordApps.appsLocal };
        Store(builtIn);
        return builtIn;
    }

    private static RecordApps? FromFeed(WebRequest request)
    {
        if (request.Error is { } error)
        {
            Log.Error($"other apps: {error}");
            return null;
        }
        Log.Info($"www: {StoreFile.ToText(request.Body ?? [])}");
        var feed = Readable(Deserialize(typeof(RecordApps), request.Body) as RecordApps);
        Log.Info($"res: {(feed is null ? "unreadable" : $"{feed.apps.Length} apps")}");
        return feed;
    }

    /// <summary>A list without its gaps, or null for none.</summary>
    private static RecordApps? Readable(RecordApps? list)
    {
        if (list is not null)
            list.apps = [.. (list.apps ?? []).OfType<RecordAppsData>()];
        return list;
    }

    private static void Store(RecordApps list) => StoreFile.Try(() => SaveToXml(list, fileNameLocal));

    private void LoadIcons(RecordApps list)
    {
        (recordApps, iconTextures) = (list, new Texture?[list.apps.Length]);
        if (list.apps.Length == 0)
            Finish();
        for (var index = 0; index < list.apps.Length; index++)
            LoadTexture(index, list.apps[index]);
    }

    private void LoadTexture(int index, RecordAppsData app)
    {
        var file = IconFile(app);
        var isCachedRecently = file is not null && StoreFile.Folder.Exists(file) && IsFresh;
        if (isCachedRecently || IconAddress(app) is not { } address)
        {
            Log.Info($"LoadTextureFromLocal: {file}");
            OnIcon(index, ReadIcon(file));
            return;
        }
        World.Current.Web.Get(address, WebLimits.Picture, request =>
        {
            if (request.Error is { } error)
                Log.Error($"other apps: {error}");
            OnIcon(index, KeepIcon(file, DownloadedPicture.Decode(file ?? address, request.Body)) ?? ReadIcon(file));
        });
    }

    /// <summary>Only a picture that decodes replaces the cached one.</summary>
    private static Texture? KeepIcon(string? file, Texture? icon)
    {
        if (icon is not null && file is not null)
            StoreFile.Try(() => StoreFile.Folder.Replace(file, icon.Decode(dense: false).ToPng()));
        return icon;
    }

    private static Texture? ReadIcon(string? file) => file is null ? null
        : StoreFile.OrNone(() => StoreFile.Folder.Exists(file) ? DownloadedPicture.Decode(file, StoreFile.Folder.Read(file)) : null) as Texture;

    private void OnIcon(int index, Texture? icon)
    {
        iconTextures[index] = icon;
        if (++count == iconTextures.Length)
            Finish();
    }

    private void Finish()
    {
        (ready, loading) = (true, false);
        Store(recordApps);
        State.LastUrlTime = Now;
        var waiting = onComplete;
        onComplete = null;
        if (!dropped)
            waiting?.Invoke(recordApps, iconTextures);
    }

    private sealed class Shared
    {
        public OtherApps? Loader { get; set; }
        public float LastUrlTime { get; set; } = -1;
    }
}
