namespace Quillo.Engine;

/// <summary>
/// The parts of a quad that are worth drawing, as shares of it from its lower left corner: bands that hold all that shows, and a core
/// that stays opaque however it is filtered.
/// </summary>
/// <param name="Outline">Empty when the whole quad is needed.</param>
public sealed record QuadParts(IReadOnlyList<Rect> Outline, Rect? Core)
{
    public static QuadParts Whole { get; } = new([], null);

    /// <summary>What there is of each part in a piece of the quad, as shares of that piece.</summary>
    public QuadParts Within(Rect piece)
    {
        if (this == Whole)
            return Whole;
        var outline = Outline.Select(part => Within(part, piece)).OfType<Rect>().ToArray();

        // A piece with no ink keeps a part of no size, as an outline with no parts would stand for the whole piece.
        return new QuadParts(outline.Length == 0 && Outline.Count > 0 ? [new Rect(0, 0, 0, 0)] : outline, Core is { } core ? Within(core, piece) : null);
    }

    private static Rect? Within(Rect part, Rect piece)
    {
        var (min, max) = (Vector2.Max(part.Min, piece.Min), Vector2.Min(part.Max, piece.Max));
        return Vector2.LessThanAll(min, max) ? new Rect((min - piece.Min) / piece.Size, (max - min) / piece.Size) : null;
    }

    /// <summary>
    /// Reads what the baker wrote of a picture that measures <paramref name="size"/> units: rectangles from its top left corner.
    /// A picture may come in a downloaded bundle, so parts that do not lie within it leave it drawn whole.
    /// </summary>
    public static QuadParts Read(Dictionary<string, object> frame, Vector2 size)
    {
        if (frame.GetValueOrDefault("spriteOutline") is not string && frame.GetValueOrDefault("spriteOpaqueRect") is not string)
            return Whole;
        Rect[]? outline = frame.GetValueOrDefault("spriteOutline") is string bands ? Shares(bands, size) : [];
        Rect[]? core = frame.GetValueOrDefault("spriteOpaqueRect") is string middle ? Shares(middle, size) : [];
        return outline is null || core is not { Length: <= 1 } ? Whole : new QuadParts(outline, core.Length == 1 ? core[0] : null);
    }

    private static Rect[]? Shares(string text, Vector2 size)
    {
        float[] numbers;
        try
        {
            numbers = Atlas.ParseNumbers(text);
        }
        catch (FormatException)
        {
            return null;
        }
        if (numbers.Length == 0 || numbers.Length % 4 != 0)
            return null;
        var rects = new Rect[numbers.Length / 4];
        for (var i = 0; i < rects.Length; i++)
        {
            var (x, y, width, height) = (numbers[4 * i], numbers[4 * i + 1], numbers[4 * i + 2], numbers[4 * i + 3]);
            var share = new Rect(x, size.Y - y - height, width, height).Scaled(Vector2.One / size);
            if (!IsWithinWhole(share))
                return null;
            rects[i] = share;
        }
        return rects;
    }

    private static bool IsWithinWhole(Rect share) =>
        share.Width >= 0 && share.Height >= 0 && share.X >= -Slack && share.Y >= -Slack && share.Max.X <= 1 + Slack && share.Max.Y <= 1 + Slack;

    /// <summary>What rounding in the written numbers may take a part past the picture's edge.</summary>
    private const float Slack = 1e-3f;
}
