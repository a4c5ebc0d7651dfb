using System.Collections.Concurrent;

namespace Quillo.Engine;

/// <summary>Packaged content by name, each thing read once. What it gives is never changed, so any number of worlds may share it.</summary>
public sealed class ContentLibrary
{
    private readonly Dictionary<string, (IContentSource Source, string Path)> files = [];
    private readonly ConcurrentDictionary<string, object> loaded = [];

    /// <param name="sources">A later source's files hide an earlier one's.</param>
    public ContentLibrary(SceneFormat format, params IContentSource[] sources)
    {
        Format = format;
        foreach (var source in sources)
        {
            foreach (var path in source.Paths)
            {
                if (files.TryGetValue(KeyOf(path), out var twin) && twin.Source == source)
                    throw new ContentException($"{path} has the same name as {twin.Path}");
                files[KeyOf(path)] = (source, path);
            }
        }
    }

    public SceneFormat Format { get; }

    public IEnumerable<string> SceneNames => NamesIn("scenes/", ".yaml");
    public IEnumerable<string> TemplateNames => NamesIn("templates/", ".yaml");
    public IEnumerable<string> AtlasNames => NamesIn("atlases/", ".plist");
    public IEnumerable<string> SoundNames => NamesIn("audio/", ".ogg");
    public IEnumerable<AnimationClip> Clips => NamesIn("clips/", ".yaml").SelectMany(file => FindClipFile(file)!.Values);

    public bool HasScene(string name) => files.ContainsKey($"scenes/{name}.yaml");

    public Atlas? FindAtlas(string? name) => Load($"atlases/{name}.plist", key =>
    {
        using var file = Open(key);
        return new Atlas(name!, PropertyList.Read(file), dense => DecodeAtlas(name!, dense));
    });

    /// <summary>"atlas/picture", or the name of an atlas of one picture.</summary>
    public Sprite? FindSprite(string path) => Atlas.Split(path) is var (atlas, frame) ? FindAtlas(atlas)?.FindSprite(frame) : null;

    /// <summary>By its path under the audio folder: "effects/tap".</summary>
    public AudioClip? FindSound(string? name) => Load($"audio/{name}.ogg", key => new AudioClip(name!, () => Open(key)));

    /// <summary>"file/clip".</summary>
    public AnimationClip? FindClip(string name) => name.Split('/') is [var file, var clip] ? FindClipFile(file)?.GetValueOrDefault(clip) : null;

    /// <summary>A text file by its whole path: "json/table.json".</summary>
    public string? FindText(string path)
    {
        using var reader = files.ContainsKey(path) ? new StreamReader(Open(path)) : null;
        return reader?.ReadToEnd();
    }

    internal Uri? FindPage(string fileName) => files.TryGetValue($"pages/{fileName}", out var file) ? file.Source.Locate(file.Path) : null;

    /// <summary>The scene's objects, with templates and shorthands spelled out.</summary>
    internal DataList? FindScene(string name) => Load($"scenes/{name}.yaml", key => new ObjectExpander(this).ExpandAll(Parse(key)));

    /// <summary>The template's object, likewise; it is named after its file unless it says otherwise.</summary>
    internal DataMap? FindTemplate(string? name, ObjectExpander? expander = null) => Load($"templates/{name}.yaml", key =>
    {
        var template = Parse(key).AsMap();
        return (expander ?? new ObjectExpander(this)).Expand(template.With("name", template["name"] ?? template.Scalar(name!)));
    });

    /// <summary>Scenes, templates and clips are known by their bare names, whichever folder they are filed in.</summary>
    private static string KeyOf(string path) =>
        path.Split('/') is [var kind and ("scenes" or "templates" or "clips"), .., var name] ? $"{kind}/{name}" : path;

    private IEnumerable<string> NamesIn(string folder, string extension) =>
        files.Keys.Where(key => key.StartsWith(folder) && key.EndsWith(extension)).Select(key => key[folder.Length..^extension.Length]).Order();

    private Dictionary<string, AnimationClip>? FindClipFile(string name) => Load($"clips/{name}.yaml", key =>
        Parse(key).AsMap().ToDictionary(clip => clip.Key, clip => ClipReader.Read($"{name}/{clip.Key}", clip.Value)));

    private Pixels DecodeAtlas(string name, bool dense)
    {
        using var file = Open(dense && files.ContainsKey($"atlases/{name}@2x.png") ? $"atlases/{name}@2x.png" : $"atlases/{name}.png");
        return Pixels.Decode(file);
    }

    private DataNode Parse(string key)
    {
        using var reader = new StreamReader(Open(key));
        return DataParser.Parse(files[key].Path, reader);
    }

    private Stream Open(string key) => files[key].Source.Open(files[key].Path);

    private T? Load<T>(string key, Func<string, T> read) where T : class => files.ContainsKey(key) ? (T)loaded.GetOrAdd(key, read) : null;
}
