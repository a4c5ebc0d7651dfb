using System.CommandLine;

namespace Quillo.Playtest;

/// <summary>Has the bots play levels, and prints a line for each.</summary>
internal static class PlayVerb
{
    private static readonly Option<bool> Lose = new("--lose") { Description = "Play to lose." };

    public static Command Command()
    {
        var command = new Command("play", "Plays levels with their bots, or the whole story.") { Options.Scenes, Lose, Options.Shots, Options.Seed, Options.Size };
        command.SetAction(options => options.GetRequiredValue(Options.Scenes) is ["story"]
            ? PlayStory(options)
            : options.GetRequiredValue(Options.Scenes).Count(scene => !Play(options, scene)) == 0 ? 0 : 1);
        return command;
    }

    /// <summary>From an empty data folder to the end page; with --lose, the first level is lost once before it is won.</summary>
    private static int PlayStory(ParseResult options)
    {
        using var game = Options.Start(options, scene: null);
        var outcomes = new StoryPlay(game, toLoseFirst: options.GetValue(Lose)).Play().ToList();
        outcomes.ForEach(Console.WriteLine);
        Console.WriteLine($"the story: {outcomes.Count(outcome => outcome.Won)} levels won");
        return 0;
    }

    private static bool Play(ParseResult options, string scene)
    {
        using var game = Options.Start(options, scene);
        var outcome = new LevelPlay(game, toLose: options.GetValue(Lose)).PlayToResult();
        Console.WriteLine(outcome);
        return outcome.Won != options.GetValue(Lose);
    }
}
