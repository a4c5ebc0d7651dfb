using System.Text;

namespace Quillo.Gameplay;

/// <summary>Keeps a casual reader from editing a file: ASCII with a random byte after each, in Base64. It hides no secret.</summary>
internal static class ScrambledText
{
    public static string Encode(string text)
    {
        var ascii = Encoding.ASCII.GetBytes(text);
        var random = World.Current.Random;
        var mixed = new byte[2 * ascii.Length];
        for (var i = 0; i < ascii.Length; i++)
            (mixed[2 * i], mixed[2 * i + 1]) = (ascii[i], (byte)random.RangeInclusive(0, 127));
        return Convert.ToBase64String(mixed);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string Decode(string scrambled)
    {
        var mixed = Convert.FromBase64String(scrambled);
        var ascii = new byte[mixed.Length / 2];
        for (var i = 0; i < ascii.Length; i++)
            ascii[i] = mixed[2 * i];
        return Encoding.ASCII.GetString(ascii);
    }

    public static string ToBase64(string text) => Convert.ToBase64String(Encoding.ASCII.GetBytes(text));

    public static string FromBase64(string base64) => Encoding.ASCII.GetString(Convert.FromBase64String(base64));
}
