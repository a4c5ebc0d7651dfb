/*
 * Reads one YAML document by recursive descent over the parser's events. Parse runs ReadDocument,
 * which calls Read for the root; Read calls itself through ReadItems and ReadEntries for nested
 * values. They all share one forward-only parser, so events must be consumed strictly in order.
 * YAML faults come out as ContentExceptions with a file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quillo.Engine;

/// <summary>Reads YAML into nodes. Aliases and deep nesting are refused, so no file can blow up the reader.</summary>
public sealed class DataParser
{
    /// <summary>
    /// The root is at depth 0, so a value inside 32 lists or maps is read and one inside 33 is
    /// refused.
    /// </summary>
    private const int DeepestNesting = 32;

    private readonly string file;
    private readonly Parser parser;

    private DataParser(string file, TextReader text) => (this.file, parser) = (file, new Parser(text));

    private int Line => (int)(parser.Current?.Start.Line ?? 1);

    /// <exception cref="ContentException">The text is not one YAML document of the kind that we read.</exception>
    public static DataNode Parse(string file, TextReader text)
    {
        var reader = new DataParser(file, text);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException exception)
        {
            throw new ContentException($"{file}:{exception.Start.Line}: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            throw reader.Error("a bracket is not closed");
        }
        catch (ArgumentOutOfRangeException)
        {
            throw reader.Error("an escape stands for no character");
        }
    }

    private DataNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        if (!parser.TryConsume<DocumentStart>(out _))
            throw Error("the file is empty");
        var document = Read(0);
        parser.Consume<DocumentEnd>();
        // A second document in the text fails here, since the stream must end after the first.
        parser.Consume<StreamEnd>();
        return document;
    }

    private DataNode Read(int depth)
    {
        if (depth > DeepestNesting)
            throw Error("nested too deeply");
        if (parser.Accept<AnchorAlias>(out _))
            throw Error("aliases are not allowed");

        // Taken before consuming, which moves the parser on to the next event.
        var line = Line;
        // Only unquoted text can be null: ~ is null, but "~" in quotes is that character.
        if (parser.TryConsume<Scalar>(out var scalar))
            return new DataScalar(file, line, scalar is { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } ? null : scalar.Value);
        if (parser.TryConsume<SequenceStart>(out _))
            return new DataList(file, line, ReadItems(depth + 1));
        parser.Consume<MappingStart>();
        return new DataMap(file, line, ReadEntries(depth + 1));
    }

    /// <summary>
    /// Lazy, but the DataList constructor drains it before Read returns, so the parser stands
    /// behind the whole list by then. ReadEntries relies on DataMap in the same way.
    /// </summary>
    private IEnumerable<DataNode> ReadItems(int depth)
    {
        while (!parser.TryConsume<SequenceEnd>(out _))
            yield return Read(depth);
    }

    private IEnumerable<(string, DataNode)> ReadEntries(int depth)
    {
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = Read(depth);
            // The key is checked before its value is read, and AsText refuses a key that is null,
            // a list or a map.
            yield return keys.Add(key.AsText()) ? (key.AsText(), Read(depth)) : throw key.Error($"\"{key.AsText()}\" is given twice");
        }
    }

    private ContentException Error(string message) => new($"{file}:{Line}: {message}");
}
