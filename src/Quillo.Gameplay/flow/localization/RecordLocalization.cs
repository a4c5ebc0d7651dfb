namespace Quillo.Gameplay;

/// <summary>The table of texts: the built-in one, under the packaged one, under the one last downloaded.</summary>
public sealed class RecordLocalization : JsonStoreClass
{
    public const string FileName = ACCOUNT.APP_ID + ".localizations.json";

    private readonly List<StringLocalized> strsHardcoded = strs;
    private bool isReady;

    public delegate void OnReady();

    /// <summary>Raised once a run, and never inside <see cref="Init"/>, so it can be subscribed to straight after that call.</summary>
    public static event OnReady? onReady
    {
        add => State.Ready += value;
        remove => State.Ready -= value;
    }

    /// <summary>Null until <see cref="Init"/>.</summary>
    public static RecordLocalization? record => State.Record;

    public static List<StringLocalized> strs
    {
        get => State.Table;
        private set => State.Table = value;
    }

    public static bool IsReady => record is { isReady: true };

    /// <summary>The languages on offer, with their own names; null until the table is ready.</summary>
    public static Dictionary<Language, string>? languages => IsReady && FindStringLoc("AVBL_LNGS") is { } names
        ? new[] { Language.Russian, Language.Ukrainian, Language.English }
            .Where(language => names.GetString(language).Length > 0).ToDictionary(language => language, names.GetString)
        : null;

    private static Shared State => World.Current.State<Shared>();

    /// <summary>Starts loading, once a run. With no web host the table is ready when this returns.</summary>
    public static void Init()
    {
        if (record is null)
            (State.Record = new RecordLocalization()).Load();
    }

    /// <summary>By key, by key in lower or upper case (which gives the text in that case), or by English text.</summary>
    public static StringLocalized? FindStringLoc(string? strKey) =>
        strKey is null ? null : Find(strs, strKey) ?? (record is null ? null : Find(record.strsHardcoded, strKey));

    /// <summary>A key that is found nowhere stands for itself.</summary>
    public static StringLocalized getStringLoc(string? strKey) =>
        FindStringLoc(strKey) ?? new StringLocalized { key = strKey, en = strKey, ua = strKey, ru = strKey };

    public static bool HasStringLoc(string? strKey) => FindStringLoc(strKey) is not null;

    /// <summary>All of <paramref name="add"/>, then those of <paramref name="strs"/> whose keys it lacks.</summary>
    public static List<StringLocalized> Merge(List<StringLocalized> strs, List<StringLocalized> add)
    {
        var addedKeys = add.Select(entry => entry.key).ToHashSet();
        return [.. add, .. strs.Where(entry => !addedKeys.Contains(entry.key))];
    }

    private static StringLocalized? Find(List<StringLocalized> table, string wanted)
    {
        foreach (var entry in table)
        {
            if (entry.key == wanted)
                return entry;
            if (wanted.Equals(entry.key, StringComparison.OrdinalIgnoreCase))
            {
                if (entry.key.ToLowerInvariant() == wanted)
                    return entry.ToLowerClone();
                if (entry.key.ToUpperInvariant() == wanted)
                    return entry.ToUpperClone();
            }
            if (entry.en == wanted)
                return entry;
        }
        return null;
    }

    /// <summary>Merges a table over the current one, but never lets a gap in it blank out a text that we have.</summary>
    private static void Overlay(List<StringLocalized> entries)
    {
        foreach (var entry in entries)
        {
            if (strs.Find(known => known.key == entry.key) is { } known)
                (entry.en, entry.ua, entry.ru) = (Either(entry.en, known.en), Either(entry.ua, known.ua), Either(entry.ru, known.ru));
        }
        strs = Merge(strs, entries);

        static string? Either(string? text, string? fallback) => text is null or "" or BuiltInTexts.Untranslated ? fallback : text;
    }

    private static void Announce() => State.Ready?.Invoke();

    private void Load()
    {
        Overlay(LoadFromResources<SerializableList<StringLocalized>>(FileName) is { } packaged ? Keyed(packaged) : []);
        if (ACCOUNT.ResourcesURL is not { } folder)
        {
            Finish(downloaded: null);
            World.Current.AtEndOfFrame(Announce);
            return;
        }

        LoadFromURL<SerializableList<StringLocalized>>($"{folder}{FileName}?{FileTime.Now}", downloaded =>
        {
            Finish(downloaded);
            Announce();
        });
    }

    /// <summary>
    /// Lays the host's texts over the packaged ones and keeps them, and only them, for a start without the host: a stored
    /// packaged text would hide the corrections of every later build.
    /// </summary>
    private void Finish(SerializableList<StringLocalized>? downloaded)
    {
        var sent = downloaded is not null ? Keyed(downloaded) : LoadStored();
        StoreFile.Try(() => SaveToJson(new SerializableList<StringLocalized> { list = sent }, FileName));
        Overlay(sent);
        isReady = true;
    }

    /// <summary>
    /// The host's texts that an earlier run kept; none where it kept nothing readable. Earlier versions stored the whole
    /// merged table, which holds every built-in key: of such a copy only the keys that no packaged table has can be the host's.
    /// </summary>
    private static List<StringLocalized> LoadStored()
    {
        var stored = LoadFromJson<SerializableList<StringLocalized>>(FileName);
        if (stored is null && StoreFile.Folder.Exists(FileNamePath(FileName)))
            Log.Error($"unable to load {FileName}");

        var entries = stored is null ? [] : Keyed(stored);
        var keys = entries.Select(entry => entry.key).ToHashSet();
        if (BuiltInTexts.Create().All(entry => keys.Contains(entry.key)))
            entries.RemoveAll(entry => strs.Exists(known => known.key == entry.key));
        return entries;
    }

    private static List<StringLocalized> Keyed(SerializableList<StringLocalized> table) => table.list.FindAll(entry => entry?.key is not null);

    private sealed class Shared
    {
        public RecordLocalization? Record { get; set; }
        public List<StringLocalized> Table { get; set; } = BuiltInTexts.Create();
        public OnReady? Ready { get; set; }
    }
}
