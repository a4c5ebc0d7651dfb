namespace Quillo.Engine;

/// <summary>Whoever turns draw lists into pixels, and keeps decoded textures to do so.</summary>
public interface IGraphics
{
    void ReleaseAllBut(IReadOnlySet<Texture> inUse);
}
