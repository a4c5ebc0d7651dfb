namespace Quillo.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        NativeHeap.KeepSmall();
        // On another thread: the runtime writes the stack after this line.
        AppDomain.CurrentDomain.UnhandledException += (_, fault) =>
            Fatal(fault.ExceptionObject is Exception error ? $"{error.GetType().Name}: {error.Message}" : fault.ExceptionObject);
        try
        {
            // Most starts have no options, and loading the parser would only hold up the first picture.
            if ((args is [] ? new Options() : CommandLine.Parse(args)) is { } options)
                new App(options).Run();
            return 0;
        }
        catch (Exception fault) when (fault is StartException or SdlException or ContentException || Files.IsFailure(fault))
        {
            Console.Error.WriteLine($"Quillo: {fault.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
        catch (Exception fault)
        {
            Fatal(fault);
            return 1;
        }
    }

    /// <summary>A fault of the program itself, which nobody caught.</summary>
    private static void Fatal(object? fault) => Console.Error.WriteLine($"Quillo: the game ends on a fatal error: {fault}");
}
