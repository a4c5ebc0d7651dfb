using System.Diagnostics;

namespace Quillo.Playtest;

/// <summary>Plays a level with its bot and measures its frames; a second game copies the level's objects tenfold.</summary>
public sealed class SceneBench(string scene, Screen screen, int seed)
{
    private const float BeforeTheCopies = 3;
    private const int Copies = 9;

    // Each copy of the level stands beside the others, so that copies do not pile onto each other and collide.
    private const float Apart = 4000;
    private const int MeasuredFrames = 100;
    private const int IdleRuns = 3;
    private const int DrawEvery = 10;
    private const float LongestLevel = 600;

    public BenchRow Measure() => Play() with { TenTimes = TenTimes() };

    private BenchRow Play()
    {
        using var game = new Playthrough(scene, seed, screen);
        using var meter = new FrameMeter(game);
        var loading = Stopwatch.StartNew();
        game.WaitUntil(() => Game.currGame is { IsLevel: true }, what: "the level");
        var load = loading.Elapsed.TotalMilliseconds;

        var play = new LevelPlay(game);
        var longestChange = meter.LongestMilliseconds;
        meter.Clear();
        var draws = CountDrawCalls(game);

        // Play ends with the result; the panel that follows is made, as a new page is, and is no frame of play, though it is drawn.
        play.PlayUntil(LongestLevel);
        var row = new BenchRow(scene, meter.MeanMilliseconds, meter.Percentile(0.99), meter.MeanBytes, meter.BytesPercentile(0.5),
            DrawCalls: 0, load, longestChange, TenTimes: null);
        play.PlayToResult();
        return row with { DrawCalls = draws.Max };
    }

    /// <summary>
    /// The most pixels of a frame of play and of one with a panel open, played through as <see cref="Measure"/> plays, but drawing
    /// every frame from the first of the level on, as the window does: what may be drawn apart depends on the frames before.
    /// </summary>
    public PixelCount CountPixels()
    {
        using var game = new Playthrough(scene, seed, screen);
        var draws = new DrawCounter(game, every: 1);
        game.WaitUntil(() => Game.currGame is { IsLevel: true }, what: "the level");
        new LevelPlay(game).PlayToResult();
        return PixelCount.Of(draws);
    }

    /// <summary>The same for a page, which is left alone for a while, as a child looks at it before choosing.</summary>
    public PixelCount CountPagePixels(float seconds)
    {
        using var game = new Playthrough(scene, seed, screen);
        var draws = new DrawCounter(game, every: 1);
        game.Wait(seconds);
        return PixelCount.Of(draws);
    }

    private static DrawCounter CountDrawCalls(Playthrough game) => new(game, DrawEvery);

    /// <summary>The frame time with every object of the level there ten times, against once; null if the copies break the game.</summary>
    private double? TenTimes()
    {
        try
        {
            using var game = new Playthrough(scene, seed, screen);
            new LevelPlay(game).PlayUntil(BeforeTheCopies);
            var once = Idle(game);
            var level = Game.currGame!.Obj;
            foreach (var child in level.Children.ToArray())
            {
                for (var i = 1; i <= Copies; i++)
                    child.Copy(child.Position + Vector3.UnitX * Apart * i, child.Rotation, level);
            }
            game.Step(2);
            return Idle(game) / once;
        }
        catch (Exception fault) when (fault is PlaytestException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The best of a few middle frames: a frame of a few microseconds is easily doubled by whatever else the machine does.</summary>
    private static double Idle(Playthrough game) => Enumerable.Range(0, IdleRuns).Min(_ =>
    {
        using var meter = new FrameMeter(game);
        game.Step(MeasuredFrames);
        return meter.Percentile(0.5);
    });
}
