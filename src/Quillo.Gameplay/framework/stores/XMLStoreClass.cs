namespace Quillo.Gameplay;

/// <summary>Saves records as XML in the storage folder, plain or scrambled. Writers throw; readers give null on any error.</summary>
public class XMLStoreClass
{
    /// <summary>What goes before a file name: nothing on a desktop, where the data folder is the stores' working folder.</summary>
    public static string getPath() => World.Current.Host.Device.Platform == Platform.Desktop ? "" : StoreFile.Folder.Folder;

    public static string getSuffix() => ".xml";

    /// <summary>Saving null deletes the file.</summary>
    /// <exception cref="IOException">The record could not be converted or written.</exception>
    public static void SaveToEncrypted(object? obj, string fileName) =>
        StoreFile.Save(obj, getPath() + fileName, record => EncodeString(RecordXml.Write(record, "utf-16")));

    /// <inheritdoc cref="SaveToEncrypted"/>
    public static void SaveToXml(object? obj, string fileName) =>
        StoreFile.Save(obj, getPath() + fileName, record => RecordXml.Write(record, "utf-8"));

    public static object? LoadFromEncrypted(Type type, string fileName) =>
        StoreFile.Load(getPath() + fileName, scrambled: true, xml => RecordXml.Read(type, xml));

    public static object? LoadFromXml(Type type, string fileName) =>
        StoreFile.Load(getPath() + fileName, scrambled: false, xml => RecordXml.Read(type, xml));

    /// <summary>A packaged record that does not parse is our own fault, so that error reaches the caller.</summary>
    public static object? LoadFromResources(Type type, string fileName) =>
        World.Current.Content.FindText($"xml/{fileName.Split('.')[0]}{getSuffix()}") is { } xml ? RecordXml.Read(type, xml) : null;

    /// <summary>The stored record, else the packaged one, else <paramref name="data"/>. Nothing is saved.</summary>
    public static object LoadAndSave(object data, string fileName) =>
        LoadFromXml(data.GetType(), fileName) ?? LoadFromResources(data.GetType(), fileName) ?? data;

    /// <summary>Calls back once, in a later frame, with the record or null.</summary>
    public static void LoadFromURL(Type type, string? url, Action<object?>? callback, bool encoded = false)
    {
        Log.Info($"Load From Url={url}");
        World.Current.Web.Get(url, WebLimits.Text, request =>
        {
            if (request.Error is { } error)
                Log.Error(error);
            else
                Log.Info("Load From URL done");
            callback?.Invoke(Deserialize(type, request.Body, encoded));
        });
    }

    public static object? Deserialize(Type type, byte[]? bytes, bool encoded = false) =>
        bytes is null ? null : StoreFile.Parse(bytes, encoded, xml => RecordXml.Read(type, xml));

    public static T Clone<T>(T source) where T : class
    {
        if (!source.GetType().IsDefined(typeof(SerializableAttribute), inherit: false))
            Log.Error($"Clone error: {source}");
        return (T)RecordXml.Read(source.GetType(), RecordXml.Write(source, "utf-16"))!;
    }

    public static string EncodeString(string str) => ScrambledText.Encode(str);

    public static string DecodeString(string str) => ScrambledText.Decode(str);

    public static string GetBase64(string toEncode) => ScrambledText.ToBase64(toEncode);

    public static string Base64ToString(string toDecode) => ScrambledText.FromBase64(toDecode);

    /// <summary>Discards what it is given.</summary>
    public static void OutDebug(object? message) { }

    public XMLStoreClass getClone() => Clone(this);
}
