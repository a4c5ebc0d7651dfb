/*
 * Writes a record as indented XML and reads it back, using reflection over its public fields.
 * Going out, WriteContent picks the form by the runtime type and comes back through WriteElement
 * for items and fields; coming in, ReadElement picks it by the declared type. One forward-only
 * reader is shared by the whole descent, so each read method must leave it just past the element
 * it was given. ChildrenOf relies on that to find the next sibling. Text that does not fit the
 * type throws, and XMLStoreClass decides whether its callers see that.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Quillo.Gameplay;

/// <summary>The standard XML form of a record, without the standard serializer, whose warm-up would hold back the first picture.</summary>
internal static class RecordXml
{
    private const string Schema = "http://www.w3.org/2001/XMLSchema";
    private const string SchemaInstance = "http://www.w3.org/2001/XMLSchema-instance";

    /// <param name="encoding">What the declaration is to name.</param>
    public static string Write(object record, string encoding)
    {
        // The declaration is put in by hand, because a writer over a StringBuilder would name
        // utf-16 whatever encoding was asked for.
        var text = new StringBuilder($"<?xml version=\"1.0\" encoding=\"{encoding}\"?>\n");
        // Entitize writes a carriage return as a character reference. A bare one would be turned
        // into a line feed by the reader.
        var settings = new XmlWriterSettings { OmitXmlDeclaration = true, Indent = true, NewLineHandling = NewLineHandling.Entitize };
        // The writer buffers, so it must be closed before the text is taken.
        using (var writer = XmlWriter.Create(text, settings))
        {
            writer.WriteStartElement(NameOf(record.GetType()));
            // Declared at the root so that nil attributes further down can use the prefix.
            writer.WriteAttributeString("xmlns", "xsi", null, SchemaInstance);
            writer.WriteAttributeString("xmlns", "xsd", null, Schema);
            WriteContent(writer, record);
            writer.WriteEndElement();
        }
        return text.ToString();
    }

    public static object? Read(Type type, string xml)
    {
        using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
        return reader.IsStartElement(NameOf(type)) ? ReadElement(reader, type) : throw new XmlException($"This is no {NameOf(type)}.");
    }

    /// <summary>
    /// An enum is sent to the last arm, since its type code would otherwise name it after its
    /// number. Items of a List&lt;int&gt; are thus int elements, while those of an enum list bear
    /// the enum's own name.
    /// </summary>
    private static string NameOf(Type type) => (type.IsEnum ? TypeCode.Object : Type.GetTypeCode(type)) switch
    {
        TypeCode.String => "string",
        TypeCode.Boolean => "boolean",
        TypeCode.Int32 => "int",
        TypeCode.UInt32 => "unsignedInt",
        TypeCode.Int64 => "long",
        TypeCode.Single => "float",
        TypeCode.Double => "double",
        _ => type.Name,
    };

    /// <summary>The field, if any, that stands for the whole record as the text of its element.</summary>
    private static FieldInfo? TextFieldOf(Type type) =>
        RecordShape.FieldsOf(type).ToArray() is [var only] && only.IsDefined(typeof(XmlTextAttribute)) ? only : null;

    private static void WriteElement(XmlWriter writer, string name, object? value)
    {
        writer.WriteStartElement(name);
        // Only list items get here as null, as WriteFields leaves null fields out. The nil element
        // keeps the item's place in the list.
        if (value is null)
            writer.WriteAttributeString("nil", SchemaInstance, "true");
        else
            WriteContent(writer, value);
        writer.WriteEndElement();
    }

    private static void WriteContent(XmlWriter writer, object value)
    {
        var type = value.GetType();
        if (type.IsEnum)
        {
            // A value without a name, such as a combination of flags, is refused here because
            // ParseValue could not read it back.
            writer.WriteString(Enum.GetName(type, value) ?? throw new InvalidOperationException($"{value} is no {type.Name}."));
        }
        else if (type.IsPrimitive || value is string)
        {
            writer.WriteValue(value);
        }
        else if (RecordShape.ItemTypeOf(type) is { } itemType)
        {
            foreach (var item in (IList)value)
                WriteElement(writer, NameOf(itemType), item);
        }
        else if (TextFieldOf(type) is { } text)
        {
            // The marked field must be a string. A null is written as an empty element and comes
            // back as an empty string.
            writer.WriteString((string?)text.GetValue(value));
        }
        else
        {
            WriteFields(writer, value);
        }
    }

    private static void WriteFields(XmlWriter writer, object record)
    {
        foreach (var field in RecordShape.FieldsOf(record.GetType()))
        {
            // A field left out keeps, on reading, whatever the constructor gives it.
            if (field.GetValue(record) is { } value)
                WriteElement(writer, field.Name, value);
        }
    }

    private static object? ReadElement(XmlReader reader, Type type)
    {
        if (!type.IsValueType && reader.GetAttribute("nil", SchemaInstance) is "true" or "1")
        {
            // Read as nothing, what it holds would be lost at the next save.
            var name = reader.LocalName;
            // ReadInnerXml also moves past the end tag, as ChildrenOf needs.
            return reader.ReadInnerXml().Trim().Length == 0 ? null : throw new XmlException($"{name} is nil and yet holds something.");
        }

        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
            return ParseValue(reader.ReadElementContentAsString(), type);
        return RecordShape.ItemTypeOf(type) is { } itemType ? ReadList(reader, type, itemType) : ReadRecord(reader, type);
    }

    /// <summary>
    /// The enum arm stands first because an enum's type code is that of its number. IsDefined
    /// demands an exact name, while Enum.Parse alone would also take "3" or a list of names with
    /// commas. XmlConvert reads the XML spellings, such as 1 for true and INF for infinity.
    /// </summary>
    private static object ParseValue(string text, Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.IsDefined(type, text) ? Enum.Parse(type, text) : throw new FormatException($"{text} is no {type.Name}."),
        TypeCode.Boolean => XmlConvert.ToBoolean(text),
        TypeCode.Single => XmlConvert.ToSingle(text),
        TypeCode.Double => XmlConvert.ToDouble(text),
        _ => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
    };

    private static IList ReadList(XmlReader reader, Type type, Type itemType)
    {
        List<object?> items = [];
        foreach (var name in ChildrenOf(reader))
        {
            // Both branches move the reader past the child, and elements of another name are
            // dropped.
            if (name == NameOf(itemType))
                items.Add(ReadElement(reader, itemType));
            else
                reader.Skip();
        }
        return RecordShape.NewList(type, items);
    }

    private static object ReadRecord(XmlReader reader, Type type)
    {
        var record = RecordShape.NewRecord(type);
        // Such a record has no child elements, so its text is read directly.
        if (TextFieldOf(type) is { } text)
        {
            text.SetValue(record, reader.ReadElementContentAsString());
            return record;
        }

        HashSet<string> read = [];
        foreach (var name in ChildrenOf(reader))
        {
            // Unknown elements may repeat, but a known field may not, even if one of the two is
            // nil. A nil field leaves the constructor's value.
            if (type.GetField(name) is not { IsStatic: false } field)
                reader.Skip();
            else if (!read.Add(name))
                throw new XmlException($"{name} is given twice.");
            else if (ReadElement(reader, field.FieldType) is { } value)
                field.SetValue(record, value);
        }
        return record;
    }

    /// <summary>Stops at each child element, which the caller must read or skip, and ends past the parent's end.</summary>
    private static IEnumerable<string> ChildrenOf(XmlReader reader)
    {
        // Asked before Read, which moves on to another node. An element like <a/> has no end tag,
        // so that one Read already leaves it.
        var isEmpty = reader.IsEmptyElement;
        reader.Read();
        if (isEmpty)
            yield break;

        // Nothing is read after a yield, because the caller has already moved on; a further Read
        // here would lose the next sibling.
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType == XmlNodeType.Element)
                yield return reader.LocalName;
            else
                reader.Read();
        }
        reader.Read();
    }
}
