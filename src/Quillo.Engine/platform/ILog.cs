namespace Quillo.Engine;

/// <summary>The platform log.</summary>
public interface ILog
{
    void Write(LogLevel level, string line);
}
