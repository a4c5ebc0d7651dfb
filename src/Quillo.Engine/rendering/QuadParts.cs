namespace Quillo.Engine;

/// <summary>
/// The parts of a quad that are worth drawing, as shares of it from its lower left corner: bands that hold all that shows, and a core
/// that stays opaque however it is filtered.
/// </summary>
/// <param name="Outline">Empty when the whole quad is needed.</param>
public sealed record QuadParts(IReadOnlyList<Rect> Outline, Rect? Core)
{
    public static QuadParts Whole { get; } = new([], null);

    /// <summary>Reads what the baker wrote of a picture that measures <paramref name="size"/> units: rectangles from its top left corner.</summary>
    public static QuadParts Read(Dictionary<string, object> frame, Vector2 size)
    {
        if (frame.GetValueOrDefault("spriteOutline") is not string && frame.GetValueOrDefault("spriteOpaqueRect") is not string)
            return Whole;
        return new QuadParts(
            frame.GetValueOrDefault("spriteOutline") is string outline ? Shares(outline, size) : [],
            frame.GetValueOrDefault("spriteOpaqueRect") is string core ? Shares(core, size)[0] : null);
    }

    private static Rect[] Shares(string text, Vector2 size) => [.. Atlas.ParseNumbers(text).Chunk(4)
        .Select(part => new Rect(part[0], size.Y - part[1] - part[3], part[2], part[3]).Scaled(Vector2.One / size))];
}
