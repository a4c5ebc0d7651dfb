/*
 * Turns a record into JSON text and back by walking its public fields through reflection. Write
 * makes a private instance whose one builder gathers the output while WriteValue, WriteList and
 * WriteRecord call each other down the object graph. Read parses the text, and ReadValue descends
 * in the same way, led by the expected type and not by what the JSON holds. RecordShape settles
 * for both directions which fields count and what is a list. Input that does not fit the type
 * throws.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quillo.Gameplay;

/// <summary>The JSON form of a record, without the standard serializer, whose warm-up would hold back the first picture.</summary>
internal sealed class RecordJson
{
    private readonly StringBuilder text = new();
    private readonly bool breakLines;

    private RecordJson(bool breakLines) => this.breakLines = breakLines;

    /// <param name="breakLines">Whether each record of an array after the first starts a line.</param>
    public static string Write(object record, bool breakLines = false)
    {
        var json = new RecordJson(breakLines);
        json.WriteValue(record);
        return json.text.ToString();
    }

    public static object? Read(Type type, string json)
    {
        // Files from other writers may have the line break even inside a text, where JSON allows none.
        using var document = JsonDocument.Parse(json.Replace("},\n{", "},{"));
        return ReadValue(document.RootElement, type);
    }

    public static object? ReadValue(JsonElement json, Type type)
    {
        // A null meant for a value type goes on to the getters below, which throw for it.
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
            return null;
        // Must come before the switch, because the type code of an enum is that of its underlying
        // number.
        if (type.IsEnum)
            return Enum.ToObject(type, json.GetInt32());
        // Whole numbers take the last arm, by way of decimal: 300 for a byte field throws an
        // overflow, and 2.5 for an int field is rounded to the even 2.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => json.GetString(),
            TypeCode.Boolean => json.GetBoolean(),
            TypeCode.Single => json.GetSingle(),
            TypeCode.Double => json.GetDouble(),
            TypeCode.Object => RecordShape.ItemTypeOf(type) is { } itemType ? ReadList(json, type, itemType) : ReadRecord(json, type),
            _ => Convert.ChangeType(json.GetDecimal(), type, CultureInfo.InvariantCulture),
        };
    }

    private static IList ReadList(JsonElement json, Type type, Type itemType)
    {
        // Gathered first, since an array needs its length when it is made.
        List<object?> items = [];
        foreach (var item in json.EnumerateArray())
            items.Add(ReadValue(item, itemType));
        return RecordShape.NewList(type, items);
    }

    private static object ReadRecord(JsonElement json, Type type)
    {
        var record = RecordShape.NewRecord(type);
        foreach (var member in json.EnumerateObject())
        {
            // Unknown names are passed over. A null leaves the field as the constructor set it,
            // and of a repeated name the last value that is not null wins.
            if (type.GetField(member.Name) is { IsStatic: false } field && ReadValue(member.Value, field.FieldType) is { } value)
                field.SetValue(record, value);
        }
        return record;
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string words:
                WriteText(words);
                break;
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case Enum member:
                // Written as its number, which ReadValue expects: renaming a member keeps old
                // files readable, but renumbering changes their meaning.
                text.Append(member.ToString("D"));
                break;
            // Must precede the number case, which would write NaN or infinity as words that are
            // not JSON.
            case float or double when !double.IsFinite(Convert.ToDouble(value)):
                throw new InvalidOperationException($"JSON has no way to say {value}.");
            case IFormattable number when value.GetType().IsPrimitive:
                text.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            case IList items:
                WriteList(items);
                break;
            default:
                WriteRecord(value);
                break;
        }
    }

    private void WriteText(string words)
    {
        text.Append('"');
        foreach (var character in words)
        {
            _ = character switch
            {
                '"' or '\\' => text.Append('\\').Append(character),
                '\n' => text.Append("\\n"),
                < ' ' => text.Append($"\\u{(int)character:x4}"),
                _ => text.Append(character),
            };
        }
        text.Append('"');
    }

    private void WriteList(IList items)
    {
        text.Append('[');
        for (var i = 0; i < items.Count; i++)
        {
            // Only a record ends in a brace, as a text ends in its quote and a list in its
            // bracket. So the numbers 1 and 2 give [1,2] even when breakLines is set.
            if (i > 0)
                text.Append(breakLines && text[^1] == '}' ? ",\n" : ",");
            WriteValue(items[i]);
        }
        text.Append(']');
    }

    private void WriteRecord(object record)
    {
        var separator = "";
        text.Append('{');
        foreach (var field in RecordShape.FieldsOf(record.GetType()))
        {
            text.Append(separator).Append('"').Append(field.Name).Append("\":");
            WriteValue(field.GetValue(record));
            separator = ",";
        }
        text.Append('}');
    }
}
