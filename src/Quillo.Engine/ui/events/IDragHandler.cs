namespace Quillo.Engine;

/// <summary>A component on a canvas that answers drags from its object or a descendant. Points are in units of the canvas.</summary>
public interface IDragHandler
{
    /// <param name="pointer">Where the press began.</param>
    void OnBeginDrag(Vector2 pointer);

    void OnDrag(Vector2 pointer);

    void OnEndDrag(Vector2 pointer);
}
