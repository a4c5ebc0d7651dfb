using System.Xml;

namespace Quillo.Gameplay;

/// <summary>The pictures of one atlas, by name.</summary>
public sealed class TextureMapPlist
{
    private readonly Dictionary<string, TextureMapItem> parsed = [];

    public string? plistFileName { get; private set; }

    /// <summary>The property list; null when it is missing or unreadable.</summary>
    public Dictionary<string, object>? hashTable { get; private set; }

    private Dictionary<string, object>? Frames => hashTable?.GetValueOrDefault("frames") as Dictionary<string, object>;

    public void init(string? plistFileName)
    {
        if (plistFileName is null)
        {
            Log.Info("------ TextureMapPlist: flistFileName == NULL");
            return;
        }

        this.plistFileName = plistFileName;
        load(plistFileName);
    }

    public void load(string filename)
    {
        try
        {
            hashTable ??= World.Current.Content.FindAtlas(filename)?.Table;
        }
        catch (XmlException fault)
        {
            Log.Error($"unable to load {filename}: {fault.Message}");
        }
    }

    /// <summary>A record of the picture that is the caller's own.</summary>
    public TextureMapItem? getItem(string? itemName) => Find(itemName) is { } item ? item with { } : null;

    /// <summary>Like <see cref="getItem"/>, but the record is shared and must not be changed; it costs nothing after the first time.</summary>
    public TextureMapItem? Find(string? itemName)
    {
        if (hashTable is null)
            Log.Info($"--------- TextureMapPlist: getItem: hashTable == null, itemName={itemName} in plistFileName={plistFileName}");
        if (itemName is null)
            return null;
        if (!parsed.TryGetValue(itemName, out var item) && Frames?.GetValueOrDefault(itemName) is Dictionary<string, object> frame)
            parsed[itemName] = item = new TextureMapItem().init(itemName, frame);
        return item;
    }

    public TextureMapItem[]? getItemList()
    {
        if (Frames is null)
            Log.Info($"--------- TextureMapPlist: getItemList: {(hashTable is null ? "hashTable" : "hash")} == null");
        return Frames?.Keys.Select(getItem).OfType<TextureMapItem>().ToArray() is { Length: > 0 } items ? items : null;
    }

    public Dictionary<string, object>? getHashTable() => hashTable;

    public string? getPlistFileName() => plistFileName;

    /// <summary>A diagnostic: the table of any sprite's atlas that has the same name as this one.</summary>
    public Dictionary<string, object>? searchHashTable()
    {
        foreach (var sprite in World.Current.FindAll<SpriteTextureMap2D>())
        {
            Log.Info($"--------- TextureMapPlist: searchHashTable: {sprite.Obj.Name} uses {sprite.getTexMap()?.plistFileName}");
            if (sprite.getTexMap() is { hashTable: { } table } atlas && atlas.plistFileName == plistFileName)
                return table;
        }
        return null;
    }
}
