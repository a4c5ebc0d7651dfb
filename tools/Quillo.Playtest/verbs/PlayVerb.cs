using System.CommandLine;

namespace Quillo.Playtest;

/// <summary>Has the bots play levels, and prints a line for each.</summary>
internal static class PlayVerb
{
    private static readonly Option<bool> Lose = new("--lose") { Description = "Play to lose." };

    public static Command Command()
    {
        var command = new Command("play", "Plays levels with their bots.") { Options.Scenes, Lose, Options.Shots, Options.Seed, Options.Size };
        command.SetAction(options => options.GetRequiredValue(Options.Scenes).Count(scene => !Play(options, scene)) == 0 ? 0 : 1);
        return command;
    }

    private static bool Play(ParseResult options, string scene)
    {
        using var game = Options.Start(options, scene);
        var outcome = new LevelPlay(game, toLose: options.GetValue(Lose)).PlayToResult();
        Console.WriteLine(outcome);
        return outcome.Won != options.GetValue(Lose);
    }
}
