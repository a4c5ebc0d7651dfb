/*
 * Parses the arguments into one of the verbs and returns its exit code; a parse error or an
 * expected failure becomes one line on the error stream and code 1.
 */
using System.CommandLine;

namespace Quillo.Playtest;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = new RootCommand("Plays Quillo with no window.") { PlayVerb.Command(), ShotVerb.Command(), MonkeyVerb.Command(), BenchVerb.Command(), SaveLoopVerb.Command() }.Parse(args);
        if (parsed.Errors is [var error, ..])
            return Fail(error.Message);

        try
        {
            // The library's own handler is off so that exceptions reach the filter below; kinds it
            // doesn't list go unhandled.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception) when (exception is PlaytestException or TimeoutException or InvalidOperationException
            || Files.IsFailure(exception))
        {
            return Fail(exception.Message);
        }
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine(why);
        return 1;
    }
}
