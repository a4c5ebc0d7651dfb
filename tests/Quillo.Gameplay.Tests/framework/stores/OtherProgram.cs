/*
 * Gives the store tests a second implementation of the XML and scrambled formats, stateless and
 * built on the standard library, so their agreement is evidence about the stores.
 */
using System.Text;
using System.Xml.Serialization;

namespace Quillo.Gameplay.Tests;

/// <summary>Reads and writes the stores' files with the standard serializer and a scrambler of its own.</summary>
internal static class OtherProgram
{
    public static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static string ToXml<T>(T record)
    {
        using var text = new StringWriter();
        new XmlSerializer(typeof(T)).Serialize(text, record);
        return text.ToString();
    }

    public static T FromXml<T>(string xml) => (T)new XmlSerializer(typeof(T)).Deserialize(new StringReader(xml))!;

    /// <summary>
    /// Puts a filler byte derived from its position after each letter: "AB" becomes 65, 0, 66, 37
    /// before Base64. Letters above 255 would lose their high bits.
    /// </summary>
    public static byte[] Scramble(string text) =>
        Encoding.ASCII.GetBytes(Convert.ToBase64String([.. text.SelectMany((letter, i) => new[] { (byte)letter, (byte)(i * 37 % 128) })]));

    public static string Unscramble(byte[] file) =>
        string.Concat(Convert.FromBase64String(TextOf(file)).Chunk(2).Select(pair => (char)pair[0]));

    public static string TextOf(byte[] file)
    {
        Assert.Equal(ByteOrderMark, file[..3]);
        return Encoding.UTF8.GetString(file[3..]);
    }
}
