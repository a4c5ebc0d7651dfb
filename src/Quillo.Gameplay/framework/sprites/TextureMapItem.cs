namespace Quillo.Gameplay;

/// <summary>One picture of an atlas, as its property list describes it.</summary>
public sealed record TextureMapItem
{
    public string picName = "";
    public Rect spriteColorRect;

    /// <summary>From the middle of the whole picture to the middle of what trimming left of it; y points up.</summary>
    public Vector2 spriteOffset;

    public Vector2 spriteSize;
    public Vector2 spriteSourceSize;
    public bool spriteTrimmed;

    /// <summary>From the top left corner of the texture.</summary>
    public Rect textureRect;

    public bool textureRotated;

    public QuadParts parts = QuadParts.Whole;

    public TextureMapItem init(string picName, Dictionary<string, object>? hash)
    {
        this.picName = picName;
        if (hash is null)
            return this;

        spriteColorRect = ReadRect("spriteColorRect");
        spriteOffset = ReadVector("spriteOffset");
        spriteSize = ReadVector("spriteSize");
        spriteSourceSize = ReadVector("spriteSourceSize");
        spriteTrimmed = hash.GetValueOrDefault("spriteTrimmed") is true;
        textureRect = ReadRect("textureRect");
        textureRotated = hash.GetValueOrDefault("textureRotated") is true;
        parts = QuadParts.Read(hash, spriteSize);
        return this;

        Rect ReadRect(string key) => hash.GetValueOrDefault(key) is string text ? Atlas.ParseRect(text) : default;
        Vector2 ReadVector(string key) => hash.GetValueOrDefault(key) is string text ? Atlas.ParseVector(text) : default;
    }

    public Vector2 GetTextureSize() => textureRotated ? new Vector2(textureRect.Height, textureRect.Width) : textureRect.Size;

    public override string ToString() =>
        $"TextureMapItem[ picture={picName}, spriteColorRect={spriteColorRect}, spriteOffset={spriteOffset}, spriteSize={spriteSize}, "
        + $"spriteSourceSize={spriteSourceSize}, spriteTrimmed={spriteTrimmed}, textureRect={textureRect}, textureRotated={textureRotated}]";
}
