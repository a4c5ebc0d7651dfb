namespace Quillo.Gameplay;

/// <summary>Materials and atlases by name, and the making of sprites, buttons and numbers from them.</summary>
public static class ResourceManager
{
    /// <summary>The atlas that holds the digits.</summary>
    public const string InterfaceAtlas = "interface";

    private const string MaterialsFolder = "materials/";

    private static Statics Shared => World.Current.State<Statics>();

    /// <summary>Every atlas has a material of its own name. One that is missing is looked for again the next time.</summary>
    public static Material? getMaterial(string? matName)
    {
        if (matName is null)
            return null;
        if (Shared.matList.GetValueOrDefault(matName) is { } known)
            return known;
        var atlasName = matName.StartsWith(MaterialsFolder) ? matName[MaterialsFolder.Length..] : matName;
        return Shared.matList[matName] = World.Current.Content.FindAtlas(atlasName)?.Material;
    }

    /// <summary>Never null: an atlas that is missing has no pictures.</summary>
    public static TextureMapPlist getAtlas(string? atlasName)
    {
        if (!Shared.atlasList.TryGetValue(atlasName ?? "", out var atlas))
        {
            Shared.atlasList[atlasName ?? ""] = atlas = new TextureMapPlist();
            atlas.init(atlasName);
        }
        return atlas;
    }

    public static void Refresh()
    {
        Shared.matList.Clear();
        Shared.atlasList.Clear();
    }

    public static SceneObject createSprite(Material? mat, string picName, string? objName = null)
    {
        var obj = new SceneObject(objName ?? $"SPR-{picName}-{World.Current.Random.RangeInclusive(0, 999)}");
        obj.Add(new MeshVisual { Material = mat });
        obj.Add<SpriteTextureMap2D>().setPictureName(Atlas.FrameName(picName));
        return obj;
    }

    public static SceneObject createSprite(string matName, string picName, string? objName = null) =>
        createSprite(getMaterial(matName), picName, objName);

    public static SceneObject createButton(string matName, string picName, string? onTapMessage)
    {
        var button = createSprite(matName, picName);
        button.Add<BoxCollider>();
        button.Add(new TouchObject { onTapMessage = onTapMessage });
        return button;
    }

    /// <summary>The number in digit pictures. The first digit is returned, and each further one hangs under the one before.</summary>
    public static SceneObject? createNumberSprExtra(int n, string prefix) =>
        n < 0 ? null : SpriteNumber2D.Chain(n, (_, digit) => createSprite(InterfaceAtlas, prefix + digit));

    public static SceneObject? createNumberSpr(int n) => createNumberSprExtra(n, "num-");

    public static SceneObject? createNumberSpriteWhite(int n) => createNumberSprExtra(n, "numWhite-");

    public static SceneObject? createNumberSpriteBrown(int n) => createNumberSprExtra(n, "numBrown-");

    public static SpriteNumber2D createSpriteNumber2D(int n, string skinPrefix)
    {
        var number = new SceneObject().Add<SpriteNumber2D>();
        number.setPrefixName(skinPrefix);
        number.setValue(n);
        return number;
    }

    private sealed class Statics
    {
        public Dictionary<string, Material?> matList { get; } = [];
        public Dictionary<string, TextureMapPlist> atlasList { get; } = [];
    }
}
