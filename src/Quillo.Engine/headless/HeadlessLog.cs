namespace Quillo.Engine;

/// <summary>A log that keeps its lines to be looked at.</summary>
public sealed class HeadlessLog : ILog
{
    private const int InfoLinesKept = 2000;

    /// <summary>The latest lines of the lowest level.</summary>
    public Queue<string> Info { get; } = [];

    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];
    public List<string> Exceptions { get; } = [];

    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Info)
        {
            (level switch { LogLevel.Warning => Warnings, LogLevel.Error => Errors, _ => Exceptions }).Add(line);
            return;
        }

        if (Info.Count == InfoLinesKept)
            Info.Dequeue();
        Info.Enqueue(line);
    }
}
