/*
 * Holds a single value as text, or null; DataNode's conversions interpret it on demand.
 */
namespace Quillo.Engine;

public sealed class DataScalar(string file, int line, string? text) : DataNode(file, line)
{
    public string? Text => text;
}
