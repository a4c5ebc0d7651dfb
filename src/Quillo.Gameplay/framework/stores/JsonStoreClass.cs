namespace Quillo.Gameplay;

/// <summary>Saves records as JSON in the data folder, plain or scrambled. Writers throw; readers give null on any error.</summary>
public class JsonStoreClass
{
    public const string bufferFolderName = "_tmp/";

    public static string FileNamePath(string fileName) => fileName.Contains(ACCOUNT.LocalPath) ? fileName : ACCOUNT.LocalPath + fileName;

    /// <summary>Saving null deletes the file.</summary>
    /// <exception cref="IOException">The record could not be converted or written.</exception>
    public static void SaveToJson(object? obj, string fileName, bool encrypted = false) =>
        StoreFile.Save(obj, FileNamePath(fileName), record =>
            encrypted ? CodeString(RecordJson.Write(record)) : RecordJson.Write(record, breakLines: true));

    public static T? LoadFromJson<T>(string fileName, bool encrypted = false) where T : class =>
        (T?)StoreFile.Load(FileNamePath(fileName), encrypted, ParseJson<T>);

    public static T? ParseJson<T>(string? json) where T : class =>
        string.IsNullOrEmpty(json) ? null : (T?)StoreFile.OrNone(() => RecordJson.Read(typeof(T), json));

    /// <summary>Reads bytes as <see cref="LoadFromJson"/> reads a file, to check a download before it is stored.</summary>
    public static T? Deserialize<T>(byte[]? bytes, bool encrypted = false) where T : class =>
        bytes is null ? null : (T?)StoreFile.Parse(bytes, encrypted, ParseJson<T>);

    public static T? LoadFromResources<T>(string fileName) where T : class
    {
        var name = Path.ChangeExtension(fileName, null);
        var json = World.Current.Content.FindText($"json/{name}.json");
        if (json is null)
            Log.Error($"unable to load {name}");
        return ParseJson<T>(json);
    }

    public static T? LoadFromLocals<T>(string fileName) where T : class => LoadFromJson<T>(fileName) ?? LoadFromResources<T>(fileName);

    /// <summary>Downloads plain JSON through the buffer folder and calls back once, in a later frame, with the record or null.</summary>
    public static void LoadFromURL<T>(string? url, Action<T?>? callback) where T : class =>
        World.Current.Web.Get(url, WebLimits.Text, request =>
        {
            if (request.Error is { } error)
                Log.Error(error);

            var path = FileNamePath(bufferFolderName + BufferName(url ?? ""));
            var isBuffered = StoreFile.Try(() => StoreFile.Folder.Write(path, request.Body));
            try
            {
                callback?.Invoke(isBuffered ? LoadFromJson<T>(path) : Deserialize<T>(request.Body));
            }
            finally
            {
                StoreFile.Try(() => StoreFile.Folder.Delete(path));
            }
        });

    public static T Clone<T>(T source) where T : class => (T)RecordJson.Read(source.GetType(), RecordJson.Write(source))!;

    public static string ExtractFileName(string url) => url[(url.LastIndexOf(url.Contains('\\') ? '\\' : '/') + 1)..].Split('?')[0];

    public static string CodeString(string str) => ScrambledText.Encode(str);

    public static string DecodeString(string str) => ScrambledText.Decode(str);

    public static string GetBase64(string toEncode) => ScrambledText.ToBase64(toEncode);

    public static string Base64ToString(string toDecode) => ScrambledText.FromBase64(toDecode);

    /// <summary>Discards what it is given.</summary>
    public static void OutDebug(object? message) { }

    /// <inheritdoc cref="OutDebug"/>
    public static void OutDebugError(object? message) { }

    public JsonStoreClass GetClone() => Clone(this);

    /// <summary>The address's own file name only where that cannot lead out of the buffer folder.</summary>
    private static string BufferName(string url)
    {
        var name = ExtractFileName(url);
        return StoreFile.IsPlainName(name) ? name : "download";
    }
}
