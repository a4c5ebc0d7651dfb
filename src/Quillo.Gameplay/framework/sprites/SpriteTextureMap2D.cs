namespace Quillo.Gameplay;

/// <summary>Shows one named picture of the atlas that its material draws from.</summary>
public class SpriteTextureMap2D : QuadSprite, IPictureHolder
{
    private const string NoPicture = "none";

    public string? pictureName = NoPicture;

    /// <summary>Shifts the pivot further, by a share of the size.</summary>
    public Vector2 zeroOffset;

    /// <summary>Stretches the quad without scaling the object.</summary>
    public Vector2 scale = Vector2.One;

    private TextureMapPlist? texMap;
    private TextureMapItem? mapItem;
    private string? lastPictureName;
    private bool isCopy;

    public string? PictureName
    {
        get => pictureName;
        set => setPictureName(value);
    }

    /// <summary>The further shift of the pivot, in units.</summary>
    public Vector2 ZeroOffset
    {
        get => zeroOffset * size;
        set => zeroOffset = AsShare(value, otherwise: zeroOffset);
    }

    string? IPictureHolder.Picture
    {
        get => pictureName;
        set => setPictureName(value);
    }

    public static Mesh CreateMesh(Vector2 size, Vector2 zero, Rect textureCoords, bool rotated) =>
        ResizeMesh(new Mesh(), size, zero, textureCoords, rotated);

    public static Mesh ResizeMesh(Mesh mesh, Vector2 size, Vector2 zero, Rect textureCoords, bool rotated) =>
        WriteQuad(mesh, size, zero, textureCoords, rotated);

    public bool HasPicture(string name) => CurrentAtlas().Find(name) is not null;

    /// <summary>Shows that picture. An empty name leaves the quad as it is.</summary>
    public void setPictureName(string? str)
    {
        pictureName = str;
        if (str == lastPictureName || string.IsNullOrEmpty(str))
            return;

        rebuild();
        if (mapItem is null)
            Log.Warning($"{Obj}: the atlas \"{texMap!.plistFileName}\" has no picture \"{str}\"");
    }

    public string? getPictureName() => pictureName;

    public void Redraw() => rebuild();

    public void UpdateMesh() => rebuild();

    /// <summary>Stretches the quad to measure exactly this much.</summary>
    public void setSize(Vector2 size)
    {
        scale = AsShare(size, otherwise: scale);
        rebuild();
    }

    public Vector2 getSourceSize() => mapItem?.spriteSourceSize ?? default;

    public Vector2 getOffset() => mapItem?.spriteOffset ?? default;

    public TextureMapPlist? getTexMap() => texMap;

    public TextureMapItem? getMapItem() => mapItem;

    public void setZeroOffset(Vector2 offset) => zeroOffset = offset;

    public Vector2 getZeroOffset() => zeroOffset;

    /// <param name="rect">In the texture's own units.</param>
    public void setTextureCoords(Rect rect) => textureCoords = Normalized(rect);

    /// <summary>Puts the pivot where it was before the picture was trimmed.</summary>
    public void setZero() => Zero = size / 2 - getOffset();

    public void setAlpha(float a) => Visual.Alpha = a;

    public float getAlpha() => Visual.Alpha;

    protected override void OnCopiedFrom(Component original) => isCopy = true;

    protected override void OnLoaded()
    {
        rebuild();
        if (mapItem is null && pictureName is not (null or NoPicture) && !isCopy)
            throw new ContentException($"unknown picture \"{texMap!.plistFileName}/{pictureName}\"");
    }

    protected override void OnFirstFrame() => rebuild();

    protected override void OnFrame()
    {
        // The picture or its atlas may be given later.
        if (mapItem is null && pictureName is not null && Visual.Texture is not null)
            rebuild();
    }

    private TextureMapPlist CurrentAtlas()
    {
        var atlasName = Visual.Texture?.Name;
        return texMap = texMap is not null && texMap.plistFileName == atlasName ? texMap : ResourceManager.getAtlas(atlasName);
    }

    private void rebuild()
    {
        lastPictureName = pictureName;
        mapItem = CurrentAtlas().Find(pictureName);
        size = mapItem?.spriteSize ?? Vector2.Zero;
        if (mapItem is not null)
        {
            setTextureCoords(mapItem.textureRect);
            setZero();
        }
        InitializeMesh();
    }

    private void InitializeMesh()
    {
        var mesh = ResizeMesh(Visual.Mesh ??= new Mesh(), size * scale, zero + zeroOffset, textureCoords, mapItem?.textureRotated ?? false);
        if (mapItem is { textureRotated: false })
            mesh.Parts = mapItem.parts;
    }
}
