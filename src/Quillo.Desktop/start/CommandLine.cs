/*
 * Turns the program's arguments into an Options record. Parse describes the options through Flag
 * and Valued, gives them to a root command, and lets System.CommandLine parse the arguments and
 * then run the command's action, which fills the record. The size is the only value interpreted
 * here, by ParseSize; the other texts are passed on as given. Faults in the arguments leave as a
 * StartException.
 */
using System.CommandLine;

namespace Quillo.Desktop;

internal static class CommandLine
{
    /// <summary>The options; or null when only the help or the version was asked for, and has been written.</summary>
    /// <exception cref="StartException">An option is at fault.</exception>
    public static Options? Parse(string[] args)
    {
        var size = Valued("--size", "WxH", "The size of the window.");
        var fullscreen = Flag("--fullscreen", "Fill the screen.");
        var dataFolder = Valued("--data-dir", "DIR", "Keep the saved game in this folder.");
        var verbose = Flag("--verbose", "Write the log to standard output.");
        var scene = Valued("--scene", "NAME", "Start there; without --data-dir, on a throw-away account.");
        var webHost = Valued("--web-host", "HOST[:PORT]", "The server of the online services. Without one, nothing is requested.");
        var webHostPlain = Valued("--web-host-plain", "HOST[:PORT]", "The server for plain HTTP, if it is another.");
        var ads = Flag("--ads", "Switch advertisements on.");
        var promotion = Valued("--promotion", "ID", "Show this promotion of the web host's ad configuration over the first page (switches advertisements on).");
        var command = new RootCommand("A story game about a small robot and his friends.")
        {
            size, fullscreen, dataFolder, verbose, scene, webHost, webHostPlain, ads, promotion,
        };

        Options? options = null;
        // Runs inside Invoke below. For help or version the library runs its own action instead,
        // so options stays null.
        command.SetAction(given => options = new Options
        {
            Size = given.GetValue(size) is { } text ? ParseSize(text) : null,
            Fullscreen = given.GetValue(fullscreen),
            DataFolder = given.GetValue(dataFolder),
            Verbose = given.GetValue(verbose),
            Scene = given.GetValue(scene),
            WebHost = given.GetValue(webHost),
            WebHostPlain = given.GetValue(webHostPlain),
            Ads = given.GetValue(ads),
            Promotion = given.GetValue(promotion),
        });
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Checked before Invoke, which would otherwise report the errors itself and return with
        // options still null, as after a request for help.
        if (parsed.Errors is [var first, ..])
            throw new StartException($"{first.Message} Try --help.");
        // The library's default handler would swallow the StartException that ParseSize throws
        // within the action; switched off, it lets the exception reach Parse's caller.
        parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        return options;
    }

    private static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// The value is only the placeholder shown in the help; nothing checks the given text against
    /// it. An option left out yields null.
    /// </summary>
    private static Option<string> Valued(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    private static WindowSize ParseSize(string text) =>
        WindowSize.Parse(text)
        ?? throw new StartException($"--size takes WxH, from {WindowSize.Smallest} to {WindowSize.Largest}, not \"{text}\"");
}
