using System.Globalization;

namespace Quillo.Engine;

/// <summary>A texture with named pictures, as its property list describes them.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, object> frames;

    /// <param name="decode">Gives the texture's pixels; see <see cref="Texture.Decode"/>.</param>
    public Atlas(string name, Dictionary<string, object> table, Func<bool, Pixels> decode)
    {
        Table = table;
        frames = (Dictionary<string, object>)table["frames"];
        Material = new Material(new Texture(name, ParseVector((string)((Dictionary<string, object>)table["metadata"])["size"]), decode));
    }

    /// <summary>The whole property list. Shared, so never change it.</summary>
    public Dictionary<string, object> Table { get; }

    public Material Material { get; }

    public Texture Texture => Material.Texture!;

    /// <summary>The picture's name as the property list has it.</summary>
    public static string FrameName(string picture) => picture.Contains(".png") ? picture : picture + ".png";

    /// <summary>Splits "atlas/picture". A name alone is an atlas of one picture.</summary>
    public static (string Atlas, string Frame) Split(string path) =>
        path.Split('/', 2) is [var atlas, var picture] ? (atlas, FrameName(picture)) : (path, FrameName(path));

    /// <summary>Reads "{x,y}".</summary>
    public static Vector2 ParseVector(string text) => new(ParseNumbers(text).AsSpan(0, 2));

    /// <summary>Reads "{{x,y},{w,h}}".</summary>
    public static Rect ParseRect(string text)
    {
        var numbers = ParseNumbers(text);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    public Sprite? FindSprite(string picture)
    {
        if (frames.GetValueOrDefault(FrameName(picture)) is not Dictionary<string, object> frame)
            return null;
        var fromTop = ParseRect((string)frame["textureRect"]);
        var offset = ParseVector((string)frame["spriteOffset"]);
        return new Sprite(Texture, fromTop with { Y = Texture.Size.Y - fromTop.Max.Y }, new Vector2(0.5f) - offset / fromTop.Size)
        {
            Parts = QuadParts.Read(frame, fromTop.Size),
        };
    }

    internal static float[] ParseNumbers(string text) =>
        Array.ConvertAll(text.Replace('{', ' ').Replace('}', ' ').Split(','), part => float.Parse(part, CultureInfo.InvariantCulture));
}
