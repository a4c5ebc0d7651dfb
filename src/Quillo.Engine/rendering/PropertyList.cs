/*
 * Parses recursively in one forward pass: ReadValue turns scalars into values itself and hands
 * dict and array to ReadContainer, which calls it back for each child. Both leave the reader just
 * past the element they consumed, and the next read relies on that.
 */
using System.Globalization;
using System.Xml;

namespace Quillo.Engine;

/// <summary>Reads XML property lists into tables of strings, booleans, numbers, lists and further tables.</summary>
public static class PropertyList
{
    private const int DeepestNesting = 32;

    /// <summary>
    /// A DOCTYPE would throw under the default setting, and whitespace nodes would end
    /// ReadContainer's loop early.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    /// <exception cref="XmlException">The file is not a property list that holds a dictionary.</exception>
    public static Dictionary<string, object> Read(Stream file)
    {
        using var reader = XmlReader.Create(file, Settings);
        reader.MoveToContent();
        reader.ReadStartElement("plist");
        return ReadValue(reader) as Dictionary<string, object> ?? throw new XmlException("The property list holds no dictionary.");
    }

    private static object ReadValue(XmlReader reader)
    {
        var kind = reader.Name;
        // Bounds the recursion: the root dictionary is at depth 1, so depth 32 passes and 33
        // throws.
        if (reader.Depth > DeepestNesting)
            throw new XmlException("The property list is nested too deeply.");
        if (kind is "dict" or "array")
            return ReadContainer(reader, keyed: kind == "dict");

        var text = reader.ReadElementContentAsString();
        // Integers become doubles too, and a number that does not parse stays text.
        return kind switch
        {
            "true" or "false" => kind == "true",
            "integer" or "real" when double.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
            _ => text,
        };
    }

    private static object ReadContainer(XmlReader reader, bool keyed)
    {
        Dictionary<string, object> table = [];
        List<object> items = [];
        // Must be read before moving on; `<dict/>` has no end tag to consume.
        var isEmpty = reader.IsEmptyElement;
        reader.Read();
        while (!isEmpty && reader.NodeType == XmlNodeType.Element)
        {
            // The key is read before its value, and a repeated key keeps the last.
            if (keyed)
                table[reader.ReadElementContentAsString("key", "")] = ReadValue(reader);
            else
                items.Add(ReadValue(reader));
        }
        if (!isEmpty)
            reader.ReadEndElement();
        return keyed ? table : items;
    }
}
