namespace Quillo.Engine;

/// <summary>What a mesh is drawn with. It is shared: an object's own colour is in its <see cref="Visual"/>.</summary>
public sealed record Material(string Name, Texture? Texture)
{
    public Material(Texture texture) : this(texture.Name, texture) { }
}
