namespace Quillo.Engine;

/// <summary>A world's seeded random generator.</summary>
public sealed class Rng(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> if there is no such number.</summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included; <paramref name="min"/> if <paramref name="max"/> is below it.</summary>
    public int RangeInclusive(int min, int max) => max == int.MaxValue
        ? (int)random.NextInt64(min, (long)max + 1)
        : Range(min, max + 1);

    /// <summary>Between the two ends, in either order.</summary>
    public float Range(float a, float b) => float.Lerp(a, b, (float)random.NextDouble());

    /// <summary>Between the two corners, each axis drawn by itself.</summary>
    public Vector2 Range(Vector2 a, Vector2 b) => new(Range(a.X, b.X), Range(a.Y, b.Y));

    /// <summary>One of the items, or the default value when there are none.</summary>
    public T? Pick<T>(IReadOnlyList<T>? items) => items is { Count: > 0 } ? items[Range(0, items.Count)] : default;

    public void Shuffle<T>(Span<T> items) => random.Shuffle(items);
}
