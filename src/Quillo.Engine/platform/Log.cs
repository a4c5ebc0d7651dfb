namespace Quillo.Engine;

/// <summary>Writes to the current world's log.</summary>
public static class Log
{
    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Reports a fault of our own. Tests and playtests fail on it.</summary>
    public static void Exception(Exception exception, Component? where = null) =>
        Write(LogLevel.Exception, where is null ? exception.ToString() : $"{where}: {exception}");

    private static void Write(LogLevel level, string line) => World.Current.Host.Log.Write(level, line);
}
