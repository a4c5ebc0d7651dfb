namespace Quillo.Gameplay;

/// <summary>The game's one way to advertising.</summary>
public abstract partial class BANNER : ObjBase
{
    /// <summary>The banner's width and height in screen pixels; zero while there is none.</summary>
    public static Vector2 getSize() => Vector2.Zero;
}
