namespace Quillo.Gameplay;

/// <summary>A quad of a given size that shows its whole material, or a plain colour without one.</summary>
public class Sprite2D : QuadSprite
{
    public bool pixelCorrect = true;

    /// <summary>Only stored: what is seen is set by <see cref="setAlfa"/>.</summary>
    public float alfa = 1;

    public Vector2 Size { get => size; set => size = value; }
    public float Alfa { get => alfa; set => alfa = value; }
    public bool PixelCorrect { get => pixelCorrect; set => pixelCorrect = value; }

    /// <summary>The rectangle in the texture's own units.</summary>
    public Rect TextureCoords
    {
        get => NonNormalizedTextureCoords;
        set => textureCoords = Normalized(value);
    }

    public static SceneObject Create(Material? mat, Vector2 size)
    {
        var obj = new SceneObject("sprite2D");
        obj.Add(new MeshVisual { Material = mat });
        obj.Add(new Sprite2D { size = size });
        return obj;
    }

    public static Mesh CreateMesh(Vector2 size, Vector2 zero, Rect textureCoords) => WriteQuad(new Mesh(), size, zero, textureCoords, rotated: false);

    public void InitializeMesh() => WriteQuad(Visual.Mesh ??= new Mesh(), size, zero, textureCoords, rotated: false);

    public void UpdateMesh() => InitializeMesh();

    public void Redraw() => InitializeMesh();

    /// <summary>Resizes the quad about its pivot.</summary>
    public void setSize(Vector2 size)
    {
        this.size = size;
        if (Visual.Mesh is not null)
            InitializeMesh();
    }

    public void setAlfa(float a) => Visual.Alpha = a;

    public float getAlfa() => Visual.Alpha;

    protected override void OnLoaded() => InitializeMesh();

    protected override void OnCreated() => InitializeMesh();

    protected override void OnFirstFrame() => InitializeMesh();
}
