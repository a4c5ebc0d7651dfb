namespace Quillo.Engine;

/// <summary>A component on a canvas that answers presses on its object and the descendants. Points are in units of the canvas.</summary>
public interface IPressHandler
{
    void OnPress(Vector2 pointer);

    /// <param name="clicked">The pointer was let go over the object, and had not begun a drag.</param>
    void OnRelease(bool clicked);
}
