/*
 * Holds the option objects that verbs add to their commands and then use as keys to read the
 * values back, which Start does to set up a game.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quillo.Playtest;

/// <summary>The options that several verbs share.</summary>
internal static class Options
{
    public static Option<int> Seed { get; } = new("--seed") { DefaultValueFactory = _ => Playthrough.DefaultSeed };

    public static Option<Screen> Size { get; } = new("--size")
    {
        HelpName = "WxH",
        DefaultValueFactory = _ => new Screen(1024, 768),
        CustomParser = ParseSize,
    };

    public static Option<string?> Shots { get; } = new("--shots") { HelpName = "DIR", Description = "Where to put screenshots." };

    public static Argument<string[]> Scenes { get; } = new("SCENE") { Arity = ArgumentArity.OneOrMore };

    /// <summary>A fresh game with the seed, size and screenshot folder of the command line.</summary>
    public static Playthrough Start(ParseResult options, string? scene) =>
        new(scene, options.GetValue(Seed), options.GetValue(Size)) { ShotsFolder = options.GetValue(Shots) };

    private static Screen? ParseSize(ArgumentResult argument)
    {
        // Both sides must lie within 16 to 8192, so 1024x768 passes, while 1024x8, 9000x768 and
        // 1024X768 with a capital X fall through to the error.
        if (argument.Tokens[0].Value.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
            && Math.Min(width, height) >= 16 && Math.Max(width, height) <= 8192)
            return new Screen(width, height);
        // The recorded error makes the command line invalid, so no verb runs with the null
        // returned below.
        argument.AddError("--size wants a width and a height in pixels, such as 1024x768.");
        return null;
    }
}
