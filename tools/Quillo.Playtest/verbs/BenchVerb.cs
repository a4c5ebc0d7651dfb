using System.CommandLine;
using System.Diagnostics;

namespace Quillo.Playtest;

/// <summary>
/// Plays every level and extra scene with its bot and prints what its frames cost, then plays the whole story and prints how much
/// faster than real time it ran. A benchmark, not a test: it exits 0 whatever it measures.
/// </summary>
internal static class BenchVerb
{
    /// <summary>Where pixels cost the most: the pixels drawn are counted on this screen as well.</summary>
    private static readonly Screen WideScreen = new(1920, 1080);

    /// <summary>The pages that a child looks at, which are measured for their pixels alone.</summary>
    private static readonly string[] Pages = ["start", "age", "gdpr", "main", "index", "other-apps", "end"];

    private const float PageSeconds = 20;

    public static Command Command()
    {
        var command = new Command("bench", "Measures each scene's frames, and the speed of the story played by the bots.") { Options.Seed, Options.Size };
        command.SetAction(Run);
        return command;
    }

    private static void Run(ParseResult options)
    {
        var (seed, screen) = (options.GetValue(Options.Seed), options.GetRequiredValue(Options.Size));
        Console.WriteLine(BenchRow.Heading);
        foreach (var scene in GameContent.Packaged.SceneNames.Where(IsPlayable).Order(StringComparer.Ordinal))
        {
            // The first play compiles the mini-game's code, which a player meets once and a benchmark should not count.
            var bench = new SceneBench(scene, screen, seed);
            var first = bench.Measure();
            var wide = new SceneBench(scene, WideScreen, seed).CountPixels();
            Console.WriteLine(bench.Measure() with { FirstLoad = first.Load, Pixels = bench.CountPixels(), WidePixels = wide });
        }
        Console.WriteLine();
        Console.WriteLine($"{"page",-16} {BenchRow.PixelColumns}");
        foreach (var page in Pages)
        {
            var (pixels, wide) = (new SceneBench(page, screen, seed).CountPagePixels(PageSeconds), new SceneBench(page, WideScreen, seed).CountPagePixels(PageSeconds));
            Console.WriteLine($"{page,-16} {pixels}   {wide}  {string.Join(" ", BenchRow.PixelMisses(pixels, wide).Select(miss => $"MISSES {miss}"))}");
        }
        Console.WriteLine(Story(seed, screen));
    }

    private static bool IsPlayable(string scene) =>
        scene.StartsWith("scene-", StringComparison.Ordinal) || scene.StartsWith("extra-", StringComparison.Ordinal);

    private static string Story(int seed, Screen screen)
    {
        using var game = new Playthrough(null, seed, screen);
        using var meter = new FrameMeter(game);
        var clock = Stopwatch.StartNew();
        var levels = new StoryPlay(game).Play().Count();
        var wall = clock.Elapsed.TotalSeconds;
        var played = meter.Frames * (double)HeadlessRun.FrameTime;
        return $"the story: {levels} levels, {played:0} s of game in {wall:0.00} s, {played / wall:0}x real time; "
            + $"frames {meter.MeanMilliseconds:0.000} ms on average, p99 {meter.Percentile(0.99):0.000} ms, longest {meter.LongestMilliseconds:0.0} ms";
    }
}
