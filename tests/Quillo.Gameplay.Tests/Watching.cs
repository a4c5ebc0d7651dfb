namespace Quillo.Gameplay.Tests;

/// <summary>Records how something changes while a game runs.</summary>
internal static class Watching
{
    /// <summary>The values that were seen, each change once, one after another.</summary>
    public static string Watch(this HeadlessRun run, float seconds, Func<object?> value)
    {
        List<object?> seen = [value()];
        for (var time = 0f; time < seconds; time += HeadlessRun.FrameTime)
        {
            run.Step();
            if (!Equals(seen[^1], value()))
                seen.Add(value());
        }
        return string.Join(' ', seen);
    }
}
