namespace Quillo.Engine;

/// <summary>The part of the window that the game is drawn in: between 4:3 and 2:1, with bars round it beyond that.</summary>
public sealed class Screen
{
    public Screen(int windowWidth, int windowHeight) => Fit(windowWidth, windowHeight);

    /// <summary>In pixels.</summary>
    public int Width { get; private set; }

    /// <summary>In pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The thickness of the bar on the left and of the one at the top, in whole pixels.</summary>
    public Vector2 Bars { get; private set; }

    public Vector2 Size => new(Width, Height);

    public void Fit(int windowWidth, int windowHeight)
    {
        Width = Math.Max(1, Math.Min(windowWidth, windowHeight * 2));
        Height = Math.Max(1, Math.Min(windowHeight, windowWidth * 3 / 4));
        Bars = new Vector2((windowWidth - Width) / 2, (windowHeight - Height) / 2);
    }

    /// <summary>From pixels of the window, counted from its top left corner, to a screen point.</summary>
    public Vector2 FromWindow(Vector2 pixel) => new(pixel.X - Bars.X, Height - (pixel.Y - Bars.Y));
}
