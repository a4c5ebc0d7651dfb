/*
 * Copies chosen elements of one SVG file, with whatever they refer to, into a new svg element.
 * Document starts a recursive copy through CopyAll and Copy: a use or an image is expanded in
 * place, while references within attributes go through Define, which puts a copy of the target
 * into a shared defs element. The SvgFile travels along with each element, because a reference is
 * resolved against the file in which it stands. Definitions, ids and the counter pile up in
 * fields, so each document needs an instance of its own.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quillo.Baker.Drawings;

/// <summary>
/// Makes one self-contained document. Shapes and images are copied to where they are used, so that they inherit paint from there;
/// gradients, clips and masks are copied once each, and filters once for each use, under new ids.
/// </summary>
internal sealed partial class Inliner(SvgLibrary library)
{
    private static readonly XNamespace Svg = SvgFile.Svg;
    /// <summary>
    /// Group drops these, since they place or size the original element and a g has no use for
    /// them. ExpandUse, Symbol and ExpandImage apply the needed ones themselves.
    /// </summary>
    private static readonly string[] Placement = ["href", "x", "y", "width", "height", "viewBox", "preserveAspectRatio", "version"];
    /// <summary>
    /// CopyAll skips these where they stand. Copy does not look at the list, so Define can still
    /// copy a gradient or a mask that something refers to.
    /// </summary>
    private static readonly string[] DrawnOnlyByReference =
        ["defs", "symbol", "filter", "linearGradient", "radialGradient", "pattern", "clipPath", "mask", "marker", "title", "desc"];

    private readonly XElement definitions = new(Svg + "defs");
    /// <summary>
    /// Keyed by the element object, not by its id, so equal ids in two files stay apart.
    /// </summary>
    private readonly Dictionary<XElement, string> definedIds = [];
    /// <summary>
    /// Holds just the targets on the current chain of references: a shape may be used twice side by
    /// side, but not inside itself.
    /// </summary>
    private readonly HashSet<XElement> beingCopied = [];
    private int definitionCount;

    /// <summary>
    /// The root's paint attributes go on a group around the content, so a picture taken out of a
    /// sheet still inherits them.
    /// </summary>
    public XElement Document(SvgFile file, IEnumerable<XElement> content, ViewBox box, int width, int height)
    {
        XElement body = Group(file, file.Root, CopyAll(file, content));
        return new XElement(Svg + "svg",
            new XAttribute("viewBox", box.ToString()), new XAttribute("width", width), new XAttribute("height", height),
            definitions, body);
    }

    /// <summary>
    /// Group 1 is the reference without quotes or outer spaces: url('art.svg#glow') gives
    /// art.svg#glow.
    /// </summary>
    [GeneratedRegex("""url\(\s*['"]?([^'")]*?)['"]?\s*\)""")]
    private static partial Regex Url { get; }

    private List<XNode> CopyAll(SvgFile file, IEnumerable<XNode> nodes) =>
    [
        .. nodes.Select<XNode, XNode?>(node => node switch
        {
            XElement element when !DrawnOnlyByReference.Contains(element.Name.LocalName) => Copy(file, element),
            XText text when !string.IsNullOrWhiteSpace(text.Value) => new XText(text.Value),
            _ => null,
        }).OfType<XNode>(),
    ];

    private XElement Copy(SvgFile file, XElement element) => element.Name.LocalName switch
    {
        // A clip path cannot hold groups, so there a <use> stays one.
        "use" when element.Parent?.Name.LocalName != "clipPath" => ExpandUse(file, element),
        "image" => ExpandImage(file, element),
        _ => new XElement(element.Name, CopyAttributes(file, element.Attributes()), CopyAll(file, element.Nodes())),
    };

    /// <summary>
    /// The group takes the attributes of the use, resolved in its file, and the target inside is
    /// copied in terms of the file where it was found.
    /// </summary>
    private XElement ExpandUse(SvgFile file, XElement use)
    {
        XAttribute href = Href(file, use);
        (SvgFile source, XElement target) = Resolve(file, href, href.Value);
        XElement group = Group(file, use, WithoutCycles(file, href, target, () => target.Name.LocalName == "symbol"
            ? Symbol(source, target, use)
            : Copy(source, target)));
        if ((use.Attribute("x") ?? use.Attribute("y")) is not null)
        {
            string shift = $"translate({(string?)use.Attribute("x") ?? "0"} {(string?)use.Attribute("y") ?? "0"})";
            // The shift goes last, so it acts on the content before the element's own transform:
            // rotate(45) with x 10 and no y becomes rotate(45) translate(10 0).
            group.SetAttributeValue("transform", $"{(string?)use.Attribute("transform")} {shift}".TrimStart());
        }

        return group;
    }

    /// <summary>
    /// A view box needs a viewport, so such a symbol becomes a nested svg as large as the use asks;
    /// attributes that are null are left out.
    /// </summary>
    private XElement Symbol(SvgFile file, XElement symbol, XElement use)
    {
        XElement content = Group(file, symbol, CopyAll(file, symbol.Nodes()));
        return symbol.Attribute("viewBox") is { } box
            ? new XElement(Svg + "svg", box, symbol.Attribute("preserveAspectRatio"),
                use.Attribute("width"), use.Attribute("height"), content)
            : content;
    }

    private XElement ExpandImage(SvgFile file, XElement image)
    {
        XAttribute href = Href(file, image);
        SvgFile source = Open(file, href, href.Value);
        ViewBox box = source.ViewBox;
        // Without a width or height, the image takes that side from the source's view box: a box
        // 40 wide is shown 40 units wide.
        var viewport = new XElement(Svg + "svg",
            image.Attribute("x"), image.Attribute("y"), image.Attribute("preserveAspectRatio"),
            image.Attribute("width") ?? new XAttribute("width", box.Width),
            image.Attribute("height") ?? new XAttribute("height", box.Height),
            new XAttribute("viewBox", box.ToString()),
            WithoutCycles(file, href, source.Root, () => Group(source, source.Root, CopyAll(source, source.Root.Nodes()))));

        // Unlike a shape, an image takes no paint from its surroundings.
        return Group(file, image, new XElement(Svg + "g", new XAttribute("fill", "black"), new XAttribute("stroke", "none"), viewport));
    }

    private XElement Group(SvgFile file, XElement styledLike, object content) =>
        new(Svg + "g", CopyAttributes(file, styledLike.Attributes().Where(a => !Placement.Contains(a.Name.LocalName))), content);

    /// <summary>
    /// Ids are dropped because one element may be copied several times, and Define sets the new
    /// ones. An href in any namespace comes out as a plain href to a definition.
    /// </summary>
    private List<XAttribute> CopyAttributes(SvgFile file, IEnumerable<XAttribute> attributes) =>
    [
        .. attributes.Where(a => !a.IsNamespaceDeclaration && a.Name != "id").Select(a => a.Name.LocalName == "href"
            ? new XAttribute("href", "#" + Define(file, a, a.Value))
            : new XAttribute(a.Name, Url.Replace(a.Value, url => $"url(#{Define(file, a, url.Groups[1].Value)})"))),
    ];

    private string Define(SvgFile file, XAttribute place, string reference)
    {
        (SvgFile source, XElement target) = Resolve(file, place, reference);
        if (definedIds.TryGetValue(target, out string? id))
            return id;

        // The number is taken after the copy, as copying may define more: a gradient that refers
        // to another becomes d1, and the other d0.
        XElement copy = WithoutCycles(file, place, target, () => Copy(source, target));
        id = $"d{definitionCount++}";

        // The renderer would give a second shape of the same bounds the first one's filtered picture.
        if (target.Name.LocalName != "filter")
            definedIds[target] = id;
        copy.SetAttributeValue("id", id);
        definitions.Add(copy);
        return id;
    }

    /// <summary>
    /// If shape A holds a use of A, the first expansion adds A to the set, and the same use met
    /// again inside that copy raises the error.
    /// </summary>
    private XElement WithoutCycles(SvgFile file, XAttribute place, XElement target, Func<XElement> copy)
    {
        if (!beingCopied.Add(target))
            throw file.Error(place, $"\"{place.Value}\" refers to itself");
        XElement result = copy();
        beingCopied.Remove(target);
        return result;
    }

    private (SvgFile File, XElement Element) Resolve(SvgFile file, XAttribute place, string reference)
    {
        // Exactly one # is allowed: "#a" has an empty path and means the same file, "b.svg#a"
        // another one.
        if (reference.Split('#') is not [string path, string id])
            throw file.Error(place, $"\"{reference}\" names no #id");
        SvgFile source = path.Length == 0 ? file : Open(file, place, path);
        return (source, source.Find(id) ?? throw file.Error(place, $"there is no id \"{id}\" in {Path.GetFileName(source.Path)}"));
    }

    private SvgFile Open(SvgFile file, XAttribute place, string relativePath)
    {
        // Relative to the file that holds the reference, which need not be the one being drawn.
        string path = Path.Combine(Path.GetDirectoryName(file.Path)!, relativePath);
        return File.Exists(path) ? library.Open(path) : throw file.Error(place, $"there is no file \"{relativePath}\"");
    }

    private static XAttribute Href(SvgFile file, XElement element) =>
        element.Attributes().FirstOrDefault(a => a.Name.LocalName == "href")
        ?? throw file.Error(element, $"<{element.Name.LocalName}> needs an href");
}
