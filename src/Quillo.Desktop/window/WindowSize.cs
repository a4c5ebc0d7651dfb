/*
 * Turns a window size into text and back; Parse takes "1024x768" but gives null for "1024x100", as
 * 100 is below the smallest height of 240, and NumberStyles.None refuses signs and spaces.
 */
using System.Globalization;

namespace Quillo.Desktop;

internal readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Smallest => new(320, 240);
    public static WindowSize Largest => new(8192, 8192);

    /// <summary>Reads "1024x768"; null when the text is no size that a window can have.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x') is [var across, var down]
        && int.TryParse(across, NumberStyles.None, null, out var width) && width >= Smallest.Width && width <= Largest.Width
        && int.TryParse(down, NumberStyles.None, null, out var height) && height >= Smallest.Height && height <= Largest.Height
            ? new WindowSize(width, height)
            : null;

    public override string ToString() => $"{Width}x{Height}";
}
