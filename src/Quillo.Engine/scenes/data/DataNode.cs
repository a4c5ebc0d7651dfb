/*
 * Gives content values their source place and their conversions. The parser makes scalars, maps
 * and lists; readers call the As methods, which turn a node into the wanted type or throw a
 * ContentException that names file and line. Scalar, Map and List make new nodes at this node's
 * place, so errors in expanded shorthands still point at what was written.
 */
using System.Globalization;

namespace Quillo.Engine;

/// <summary>A value in a content file, which knows where it stands. Nodes are shared and never changed.</summary>
public abstract class DataNode(string file, int line)
{
    /// <summary>The file and line.</summary>
    public string Source => $"{File}:{Line}";

    /// <summary>
    /// True for a scalar that the parser read as null, not for quoted empty text.
    /// </summary>
    public bool IsNull => this is DataScalar { Text: null };

    protected string File { get; } = file;
    protected int Line { get; } = line;

    public ContentException Error(string message) => new($"{Source}: {message}");

    /// <summary>A value that stands in the same place, for shorthands to expand into.</summary>
    public DataScalar Scalar(string text) => new(File, Line, text);

    /// <inheritdoc cref="Scalar"/>
    public DataMap Map(params IEnumerable<(string Key, DataNode Value)> entries) => new(File, Line, entries);

    /// <inheritdoc cref="Scalar"/>
    public DataList List(IEnumerable<DataNode> items) => new(File, Line, items);

    /// <summary>
    /// A null counts as an empty map, so a key may stand with nothing after it. AsList and AsText
    /// refuse a null.
    /// </summary>
    public DataMap AsMap() => this as DataMap ?? (IsNull ? Map() : throw Error("expected keys with values"));

    public DataList AsList() => this as DataList ?? throw Error("expected a list");

    public string AsText() => (this as DataScalar)?.Text ?? throw Error("expected a single value");

    public bool AsBool() => bool.TryParse(AsText(), out var value) ? value : throw Expected("true or false");

    public int AsInt() => AsNumber<int>("a whole number");

    public float AsFloat() => AsNumber<float>("a number");

    public T AsEnum<T>() where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <summary>
    /// TryParse also takes numbers, so IsDefined is needed to refuse one that no member has.
    /// </summary>
    public object AsEnum(Type type) =>
        Enum.TryParse(type, AsText(), ignoreCase: true, out var value) && Enum.IsDefined(type, value)
            ? value
            : throw Expected($"one of {string.Join(", ", Enum.GetNames(type))}");

    public Vector2 AsVector2() => AsFloats() is [var x, var y] ? new Vector2(x, y) : throw Error("expected [x, y]");

    /// <summary>
    /// Two numbers leave z at missingZ: [2, 3] is (2, 3, 0) as a place but (2, 3, 1) as a scale.
    /// </summary>
    public Vector3 AsVector3(float missingZ = 0) => AsFloats() switch
    {
        [var x, var y] => new Vector3(x, y, missingZ),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw Error("expected [x, y] or [x, y, z]"),
    };

    /// <summary>A single number is a turn about z.</summary>
    public Vector3 AsAngles() => this is DataList ? AsVector3() : new Vector3(0, 0, AsFloat());

    /// <summary>A single number scales the picture and leaves the depths alone.</summary>
    public Vector3 AsScale() => this is DataList ? AsVector3(missingZ: 1) : new Vector3(new Vector2(AsFloat()), 1);

    public Rect AsRect() => AsFloats() is [var x, var y, var w, var h] ? new Rect(x, y, w, h) : throw Error("expected [x, y, width, height]");

    public Color AsColor() => Color.TryParse(AsText(), out var color) ? color : throw Expected("\"#RRGGBB\" or \"#RRGGBBAA\"");

    /// <summary>
    /// The float style lets whole numbers be written as "3.0" or "1e2", while "2.5" fails for an
    /// int. IsFinite refuses NaN and the infinities, which float parsing would let through.
    /// </summary>
    internal T AsNumber<T>(string kind) where T : INumberBase<T> =>
        T.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value) ? value : throw Expected(kind);

    private float[] AsFloats() => [.. AsList().Select(item => item.AsFloat())];

    /// <summary>
    /// Called only after AsText has succeeded, so quoting the text here cannot throw.
    /// </summary>
    private ContentException Expected(string kind) => Error($"expected {kind}, not \"{AsText()}\"");
}
