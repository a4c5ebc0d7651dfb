namespace Quillo.Gameplay;

/// <summary>The content that comes with the game, and the form of its scene files.</summary>
public static class GameContent
{
    private static readonly Lazy<ContentLibrary> Library = new(() => new ContentLibrary(Format!, FolderSource.Packaged));

    /// <summary>What <c>sprite: atlas/picture</c> stands for.</summary>
    public static IReadOnlyDictionary<string, Func<DataNode, DataMap>> Shorthands { get; } =
        new Dictionary<string, Func<DataNode, DataMap>> { ["sprite"] = SpellOutSprite };

    public static SceneFormat Format { get; } = new(SceneFormat.ComponentsBeside(typeof(GameContent)), Shorthands);

    public static ContentLibrary Packaged => Library.Value;

    private static DataMap SpellOutSprite(DataNode path)
    {
        var (atlas, frame) = Atlas.Split(path.AsText());
        return path.Map(
            (nameof(MeshVisual), path.Map(("material", path.Scalar(atlas)))),
            ("SpriteTextureMap2D", path.Map(("pictureName", path.Scalar(frame)))));
    }
}
