namespace Quillo.Engine;

/// <summary>Draws a mesh with a material; with none, in plain colour.</summary>
public sealed class MeshVisual : Visual
{
    [Data]
    public Material? Material { get; set; }

    /// <summary>How much of a quad is drawn, swept clockwise from twelve o'clock.</summary>
    [Data]
    public float Fill { get; set; } = 1;

    public Mesh? Mesh { get; set; }

    public override Texture? Texture => Material?.Texture;

    public override Rect Bounds => Mesh?.Bounds ?? default;

    protected internal override void OnCopiedFrom(Component original) => Mesh = ((MeshVisual)original).Mesh?.Clone();

    protected internal override void Draw(DrawList list, in Matrix4x4 toPixels)
    {
        if (Mesh is { Uvs: [var lowest, _, var highest, _] } && (Fill < 1 || Mesh.Parts != QuadParts.Whole))
        {
            if (Fill < 1)
                list.AddSector(Texture, Bounds, new Rect(lowest, highest - lowest), Fill, toPixels, Color);
            else
                list.AddQuad(Texture, Bounds, new Rect(lowest, highest - lowest), toPixels, Color, Mesh.Parts);
        }
        else if (Mesh is not null)
            list.AddTriangles(Texture, Mesh.Vertices, Mesh.Uvs, Mesh.Triangles, toPixels, Color);
    }
}
