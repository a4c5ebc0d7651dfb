namespace Quillo.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        NativeHeap.KeepSmall();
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
    }
}
