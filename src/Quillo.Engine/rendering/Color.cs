/*
 * Holds a colour as floats, and parses hex text by reading it as one 32-bit number that is split
 * into bytes.
 */
using System.Globalization;

namespace Quillo.Engine;

/// <summary>A colour with straight alpha, each part from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        // Opaque alpha is appended, so both forms go on as eight digits.
        var digits = text.Length == 7 ? text + "FF" : text;
        if (digits is not ['#', ..] || digits.Length != 9 || !uint.TryParse(digits[1..], NumberStyles.HexNumber, null, out var bits))
            return false;
        color = new Color(Part(24), Part(16), Part(8), Part(0));
        return true;

        // Shifts before masking: "#FF8000" gives bits FF8000FF, so Part(16) is 0x80, 128 / 255 or
        // about 0.502.
        float Part(int shift) => (bits >> shift & 0xFF) / 255f;
    }
}
