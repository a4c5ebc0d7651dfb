using System.CommandLine;

namespace Quillo.Playtest;

/// <summary>
/// Saves results to the account in a real data folder, one after another until the process is killed, and prints a line for
/// each save once it has gone through. Only the tests call it, to kill a real save at random moments; it is left out of the help.
/// </summary>
internal static class SaveLoopVerb
{
    private static readonly Option<string> Data = new("--data") { Required = true, HelpName = "DIR" };

    public static Command Command()
    {
        var command = new Command("save-loop") { Data, Options.Seed };
        command.Hidden = true;
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult options)
    {
        var random = new Random(options.GetValue(Options.Seed));
        var levels = LEVELS.GetLevels();
        using var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Files = new DiskFiles(options.GetRequiredValue(Data)) });
        while (true)
        {
            var (scene, stars) = (levels[random.Next(levels.Length)].id, random.Next(4));
            ACCOUNT.AddResults(scene, stars);
            if (run.Log.Errors is [var error, ..])
                throw new PlaytestException(error);
            Console.WriteLine($"stored {scene} {stars}");
        }
    }
}
