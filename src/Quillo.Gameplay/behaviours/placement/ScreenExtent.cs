namespace Quillo.Gameplay;

/// <summary>The screen as the behaviours that keep to it measure it. The camera is taken to look at the origin.</summary>
internal static class ScreenExtent
{
    /// <summary>The width and height of the screen, in units.</summary>
    public static Vector2 Size => World.Current.Screen.Size * TouchObject.getRate();

    /// <summary>The upper right corner.</summary>
    public static Vector2 Half => Size / 2;
}
