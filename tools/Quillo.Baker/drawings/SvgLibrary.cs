/*
 * Turns a source path into finished drawings. Drawings opens the file, takes each marked group or
 * else the whole root, and hands it to Compose, which fixes the size and has a new Inliner build
 * the markup. That Inliner opens referenced files through this same library, so they share the
 * cache.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Quillo.Baker.Drawings;

/// <summary>Reads source files, each once, and finds the pictures in them.</summary>
public sealed class SvgLibrary
{
    private const string SizeAttribute = "data-size";

    /// <summary>
    /// Racing threads may each create a Lazy, but only the stored one is evaluated, so a file is
    /// parsed once.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lazy<SvgFile>> files = new();

    public SvgFile Open(string path) => files.GetOrAdd(Path.GetFullPath(path), full => new(() => new SvgFile(full))).Value;

    public bool IsSheet(string path) => SheetPictures(Open(path)).Any();

    /// <summary>The pictures of a sheet, or else the one picture that the whole file is.</summary>
    public IReadOnlyList<Drawing> Drawings(string path)
    {
        SvgFile file = Open(path);
        return IsSheet(path)
            ? [.. SheetPictures(file).Select(group => FromGroup(file, group))]
            : [Compose(Path.GetFileNameWithoutExtension(path), file, file.Root, file.Root.Elements(), file.ViewBox, file.Scale)];
    }

    /// <summary>
    /// Only direct children of the root count as pictures.
    /// </summary>
    private static IEnumerable<XElement> SheetPictures(SvgFile file) =>
        file.Root.Elements().Where(element => element.Attribute(SizeAttribute) is not null);

    private Drawing FromGroup(SvgFile file, XElement group)
    {
        string name = (string?)group.Attribute("id") ?? throw file.Error(group, "a picture needs an id");
        float[] size = file.Numbers(group, SizeAttribute, 2);
        // The group's origin is the picture's middle: a size of "40 60" gives the box -20 -30 40
        // 60.
        return Compose(name, file, group, [group], new ViewBox(-size[0] / 2, -size[1] / 2, size[0], size[1]));
    }

    private Drawing Compose(string name, SvgFile file, XElement place, IEnumerable<XElement> content, ViewBox box, float scale = 1)
    {
        if (box.Width <= 0 || box.Height <= 0)
            throw file.Error(place, $"the picture \"{name}\" has no size");
        // Scaling can make a side odd again, so half of it is rounded and then doubled: 42 units
        // at 1.5 are 63, which becomes 64 pixels.
        box = box.Even();
        (int width, int height) = (2 * (int)MathF.Round(box.Width * scale / 2), 2 * (int)MathF.Round(box.Height * scale / 2));
        XElement document = new Inliner(this).Document(file, content, box, width, height);
        return new Drawing(name, width, height, document.ToString(SaveOptions.DisableFormatting));
    }
}
