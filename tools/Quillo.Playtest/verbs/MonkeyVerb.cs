using System.CommandLine;
using System.Globalization;

namespace Quillo.Playtest;

/// <summary>
/// Lets the monkey loose on every page, level and extra scene side by side, in rounds of a few minutes from a fresh start, and
/// prints for a fault the command line that repeats it.
/// </summary>
internal static class MonkeyVerb
{
    private const float LongestRound = 180;
    private const int SeedsPerScene = 1000;

    private static readonly Option<float> Minutes = new("--minutes") { Required = true, Description = "Game time in all." };
    private static readonly Option<string?> Scene = new("--scene") { Description = "Only this scene." };

    public static Command Command()
    {
        var command = new Command("monkey", "Random input everywhere, failing on an exception, a NaN, two pages or a dead end.")
        {
            Minutes, Scene, Options.Seed, Options.Size,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult options)
    {
        var minutes = options.GetValue(Minutes);
        if (!(minutes > 0))
            throw new PlaytestException("--minutes wants a number of minutes above 0.");
        var scenes = Scenes(options.GetValue(Scene));
        var seconds = minutes * 60 / scenes.Length;
        var faults = 0;
        Parallel.For(0, scenes.Length, index =>
        {
            var sceneSeed = options.GetValue(Options.Seed) + (scenes.Length == 1 ? 0 : index * SeedsPerScene);
            if (!Play(scenes[index], sceneSeed, seconds, options))
                Interlocked.Increment(ref faults);
        });
        return faults == 0 ? 0 : 1;
    }

    private static string[] Scenes(string? only)
    {
        if (only is not null)
            return GameContent.Packaged.HasScene(only) ? [only] : throw new PlaytestException($"There is no scene \"{only}\".");
        return [.. GameContent.Packaged.SceneNames.Where(name => !IsMovie(name)).Order()];
    }

    /// <summary>A movie is played by a page, and started on its own has no way on.</summary>
    private static bool IsMovie(string scene)
    {
        using var game = new Playthrough(scene);
        game.Step();
        return game.World.FindAll<Movie>().Length > 0;
    }

    /// <summary>Plays the scene's share in rounds, and prints one line for it.</summary>
    private static bool Play(string scene, int seed, float seconds, ParseResult options)
    {
        var size = options.GetRequiredValue(Options.Size);
        for (var round = 0; round * LongestRound < seconds; round++)
        {
            var length = Math.Min(LongestRound, seconds - round * LongestRound);
            try
            {
                new MonkeyRound(scene, seed + round, length, size).Play();
            }
            catch (Exception fault)
            {
                Console.WriteLine($"FAILED: monkey {scene}: {(fault is PlaytestException or InvalidOperationException ? fault.Message : fault)}");
                Console.WriteLine($"  repeat: monkey --scene {scene} --seed {seed + round} --minutes {Format(length / 60)}"
                    + $" --size {size.Width}x{size.Height}");
                return false;
            }
        }
        Console.WriteLine($"ok: monkey {scene}, {Format(seconds / 60)} min");
        return true;
    }

    // Precise to well under a frame, so that the line repeats the round to its end.
    private static string Format(float minutes) => minutes.ToString("0.#####", CultureInfo.InvariantCulture);
}
