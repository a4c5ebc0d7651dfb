using System.Text;
using System.Text.Json;
using System.Xml;

namespace Quillo.Gameplay;

/// <summary>What both stores do with a file: UTF-8 with a byte-order mark, writers that throw and readers that do not.</summary>
internal static class StoreFile
{
    public static IFiles Folder => World.Current.Host.Files;

    /// <summary>Replaces the file in one step with the record's text, or deletes it when there is no record.</summary>
    public static void Save(object? record, string path, Func<object, string> toText)
    {
        try
        {
            if (record is null)
                Folder.Delete(path);
            else
                Folder.Replace(path, ToBytes(toText(record)));
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            throw new IOException($"Could Not Serialize object to {Path.Combine(Folder.Folder, path)}", exception);
        }
    }

    public static object? Load(string path, bool scrambled, Func<string, object?> parse) =>
        OrNone(() => Folder.Exists(path) ? Parse(Folder.Read(path), scrambled, parse) : null);

    public static object? Parse(byte[] bytes, bool scrambled, Func<string, object?> parse) =>
        OrNone(() => parse(scrambled ? ScrambledText.Decode(ToText(bytes)) : ToText(bytes)));

    public static object? OrNone(Func<object?> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            return null;
        }
    }

    /// <summary>For saves that play must outlive: a failure is logged.</summary>
    public static bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error(exception.InnerException is { } cause ? $"{exception.Message}: {cause.Message}" : exception.Message);
            return false;
        }
    }

    /// <summary>Whether a name from outside can be a file of the folder itself: no separator, no step up, no drive.</summary>
    public static bool IsPlainName(string? name) =>
        name is not null && name.Trim('.').Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_');

    public static byte[] ToBytes(string text) => [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)];

    public static string ToText(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    private static bool IsFailure(Exception exception) => Files.IsFailure(exception)
        || exception is XmlException or JsonException or FormatException or OverflowException or ArgumentException
            or InvalidOperationException;
}
