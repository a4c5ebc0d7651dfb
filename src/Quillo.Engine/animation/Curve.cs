namespace Quillo.Engine;

/// <summary>The keys of one channel of one object in a clip. A single number is kept in x; a picture as its index.</summary>
internal sealed record Curve(string Path, Channel Channel, Interpolation Interpolation, float[] Times, Vector3[] Values)
{
    /// <summary>How much of the rest pose is added on each axis: all of it for a shift, only z for a flat position.</summary>
    public Vector3 RestShare { get; init; }

    public string[] Pictures { get; init; } = [];

    public Vector3 At(float time)
    {
        var next = 0;
        while (next < Times.Length && Times[next] <= time)
            next++;
        if (next == 0)
            return Values[0];

        var last = next - 1;
        if (next == Times.Length || Interpolation == Interpolation.Step)
            return Values[last];

        var span = Times[next] - Times[last];
        var t = (time - Times[last]) / span;
        var change = Values[next] - Values[last];
        if (Interpolation == Interpolation.Linear)
            return Values[last] + change * t;

        var bend = (SlopeAt(last) * (1 - t) - SlopeAt(next) * t) * span * t * (1 - t);
        return Values[last] + change * t * t * (3 - 2 * t) + bend;
    }

    /// <summary>The harmonic mean of the slopes on both sides, and level at ends and turning points: such a curve never overshoots.</summary>
    private Vector3 SlopeAt(int key)
    {
        if (key == 0 || key == Times.Length - 1)
            return Vector3.Zero;
        var before = (Values[key] - Values[key - 1]) / (Times[key] - Times[key - 1]);
        var after = (Values[key + 1] - Values[key]) / (Times[key + 1] - Times[key]);
        return Vectors.Divide(2 * Vector3.Max(before * after, Vector3.Zero), before + after, whereZero: Vector3.Zero);
    }
}
