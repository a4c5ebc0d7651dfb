using System.Globalization;

namespace Quillo.Engine;

/// <summary>A texture with named pictures, as its property list describes them.</summary>
public sealed class Atlas
{
    /// <summary>How far a trimmed picture's middle may lie from the middle of the whole: farther than any texture is long.</summary>
    private const float FarthestOffset = 4096;

    private readonly Dictionary<string, object> frames;

    /// <param name="decode">Gives the texture's pixels; see <see cref="Texture.Decode"/>.</param>
    public Atlas(string name, Dictionary<string, object> table, Func<bool, Pixels> decode)
    {
        Table = table;
        frames = (Dictionary<string, object>)table["frames"];
        var metadata = (Dictionary<string, object>)table["metadata"];
        var size = ParseVector((string)metadata["size"]);
        var white = metadata.GetValueOrDefault("blank") is string square && ParseRect(square).Center / size is var at
            && Vector2.Clamp(at, Vector2.Zero, Vector2.One) == at ? at : (Vector2?)null;
        Material = new Material(new Texture(name, size, decode) { White = white });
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

    /// <exception cref="ContentException">The picture has no size, or lies farther from its place than any picture is large.</exception>
    public Sprite? FindSprite(string picture)
    {
        if (frames.GetValueOrDefault(FrameName(picture)) is not Dictionary<string, object> frame)
            return null;
        var fromTop = ParseRect((string)frame["textureRect"]);
        var offset = ParseVector((string)frame["spriteOffset"]);
        if (!(float.IsFinite(fromTop.X + fromTop.Y + fromTop.Width + fromTop.Height) && fromTop.Width > 0 && fromTop.Height > 0))
            throw Refused(picture, $"has no size: {frame["textureRect"]}");
        if (!(MathF.Abs(offset.X) <= FarthestOffset && MathF.Abs(offset.Y) <= FarthestOffset))
            throw Refused(picture, $"is offset too far: {frame["spriteOffset"]}");
        return new Sprite(Texture, fromTop with { Y = Texture.Size.Y - fromTop.Max.Y }, new Vector2(0.5f) - offset / fromTop.Size)
        {
            Parts = QuadParts.Read(frame, fromTop.Size),
        };
    }

    private ContentException Refused(string picture, string fault) =>
        new($"the picture \"{FrameName(picture)}\" of the atlas \"{Texture.Name}\" {fault}");

    internal static float[] ParseNumbers(string text) =>
        Array.ConvertAll(text.Replace('{', ' ').Replace('}', ' ').Split(','), part => float.Parse(part, CultureInfo.InvariantCulture));
}
