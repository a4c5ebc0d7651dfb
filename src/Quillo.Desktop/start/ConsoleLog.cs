namespace Quillo.Desktop;

/// <summary>Faults of our own always go to standard error; the rest goes to standard output when asked for.</summary>
internal sealed class ConsoleLog(bool verbose) : ILog
{
    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Exception)
            Console.Error.WriteLine(line);
        else if (verbose)
            Console.Out.WriteLine(level switch { LogLevel.Warning => $"warning: {line}", LogLevel.Error => $"error: {line}", _ => line });
    }
}
