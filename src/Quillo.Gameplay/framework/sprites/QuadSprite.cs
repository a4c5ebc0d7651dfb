namespace Quillo.Gameplay;

/// <summary>What the atlas sprite and the plain sprite share: a quad with a pivot that shows a rectangle of its material's texture.</summary>
public abstract class QuadSprite : ObjBase
{
    public Vector2 size = Vector2.One;

    /// <summary>The pivot, as a share of the size.</summary>
    public Vector2 zero = new(0.5f);

    /// <summary>In shares of the texture, from its top left corner.</summary>
    public Rect textureCoords = Rect.Unit;

    /// <summary>The pivot, in units.</summary>
    public Vector2 Zero
    {
        get => zero * size;
        set => zero = AsShare(value, otherwise: zero);
    }

    public Vector2 TextureSize => Visual.Texture?.Size ?? Vector2.Zero;

    /// <summary>The rectangle in the texture's own units.</summary>
    public Rect NonNormalizedTextureCoords => TextureSize == Vector2.Zero ? textureCoords : textureCoords.Scaled(TextureSize);

    protected MeshVisual Visual => field ??= Obj.GetOrAdd<MeshVisual>();

    public Vector2 getSize() => size;

    /// <param name="rotated">The picture lies in the texture turned by a quarter.</param>
    protected static Mesh WriteQuad(Mesh mesh, Vector2 size, Vector2 zero, Rect textureCoords, bool rotated)
    {
        var uvs = mesh.SetQuad(new Rect(-size * zero, size), textureCoords with { Y = 1 - textureCoords.Max.Y }).Uvs;
        if (rotated)
            (uvs[0], uvs[1], uvs[2], uvs[3]) = (uvs[1], uvs[2], uvs[3], uvs[0]);
        return mesh;
    }

    protected Vector2 AsShare(Vector2 units, Vector2 otherwise) => size.X != 0 && size.Y != 0 ? units / size : otherwise;

    protected Rect Normalized(Rect inTexture) => TextureSize == Vector2.Zero ? inTexture : inTexture.Scaled(Vector2.One / TextureSize);
}
