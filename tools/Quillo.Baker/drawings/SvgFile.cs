/*
 * Parses an SVG file and checks on loading what its users rely on: an svg root in the right
 * namespace and no style elements. Afterwards it answers lookups by id and reads numeric
 * attributes, and it reports problems as a BakeException with the path and line.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quillo.Baker.Drawings;

/// <summary>One parsed source file. It is never changed, so threads may share it.</summary>
public sealed class SvgFile
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly ILookup<string?, XElement> elementsById;

    public SvgFile(string path)
    {
        // Set before anything can fail, because Error reads it.
        Path = path;
        try
        {
            using FileStream stream = File.OpenRead(path);
            // Without the line info, Error would have no line numbers to report.
            Root = XDocument.Load(stream, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException e)
        {
            throw new BakeException(path, e.LineNumber, e.Message);
        }

        if (Root.Name != Svg + "svg")
            throw Error(Root, $"the root must be <svg xmlns=\"{Svg}\">");
        if (Root.Descendants(Svg + "style").FirstOrDefault() is { } style)
            throw Error(style, "a style sheet cannot be shared between drawings: use attributes");
        // Unlike a dictionary, a lookup accepts the null key of elements without an id, and
        // repeated ids, of which Find returns the first in the document. The root itself is not in
        // it.
        elementsById = Root.Descendants().ToLookup(element => (string?)element.Attribute("id"));
    }

    public string Path { get; }

    public XElement Root { get; }

    public ViewBox ViewBox
    {
        get
        {
            // Without a view box, both width and height must be plain numbers.
            if (Root.Attribute("viewBox") is null)
                return new ViewBox(0, 0, Numbers(Root, "width", 1)[0], Numbers(Root, "height", 1)[0]);
            float[] box = Numbers(Root, "viewBox", 4);
            return new ViewBox(box[0], box[1], box[2], box[3]);
        }
    }

    /// <summary>Design units to one of the drawing's own: a width other than the view box's makes the picture that large.</summary>
    public float Scale => Root.Attribute("width") is null ? 1 : Numbers(Root, "width", 1)[0] / ViewBox.Width;

    public XElement? Find(string id) => elementsById[id].FirstOrDefault();

    /// <summary>
    /// A missing attribute counts as no numbers, and a word such as "12px" becomes NaN; both end in
    /// the error.
    /// </summary>
    public float[] Numbers(XElement element, string attribute, int count)
    {
        float[] numbers = [.. ((string?)element.Attribute(attribute) ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : float.NaN)];
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw Error(element, $"{attribute} must be {count} plain number(s)");
    }

    public BakeException Error(XObject place, string problem) => new(Path, ((IXmlLineInfo)place).LineNumber, problem);
}
