/*
 * Writes an atlas as an XML property list, with one entry for each frame and then the page's size
 * and its blank square, if it has one. The outer Describe builds the frame entries through the
 * second, which adds what Coverage measures through the third. All figures are in units rather
 * than pixels, so one text serves both the full and the halved page.
 */
using System.Security;
using SkiaSharp;

namespace Quillo.Baker.Atlases;

/// <summary>The text that tells the game where an atlas's pictures are.</summary>
internal static class PropertyList
{
    public static string Describe(Atlas atlas) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <plist version="1.0">
        <dict>
          <key>frames</key>
          <dict>
        {string.Join('\n', atlas.Frames.Select(frame => Describe(frame.Sprite, frame.Place, atlas.Parts)))}
          </dict>
          <key>metadata</key>
          <dict>
            <key>size</key><string>{Text(atlas.Size)}</string>{(atlas.Blank is { } blank ? $"\n    <key>blank</key><string>{Text(blank)}</string>" : "")}
          </dict>
        </dict>
        </plist>

        """;

    /// <summary>
    /// spriteColorRect and textureRect have the same size but different origins: the first places
    /// the kept part within the whole picture, the second on the page.
    /// </summary>
    private static string Describe(Sprite sprite, SKRectI place, bool parts) => $"""
            <key>{SecurityElement.Escape(sprite.Name)}.png</key>
            <dict>
              <key>spriteColorRect</key><string>{Text(sprite.Kept)}</string>
              <key>spriteOffset</key><string>{Pair(sprite.Offset.X, sprite.Offset.Y)}</string>
              <key>spriteSize</key><string>{Text(sprite.Kept.Size)}</string>
              <key>spriteSourceSize</key><string>{Text(sprite.Size)}</string>
              <key>spriteTrimmed</key><{(sprite.Kept.Size == sprite.Size ? "false" : "true")}/>
              <key>textureRect</key><string>{Text(place)}</string>
              <key>textureRotated</key><false/>{(parts ? Describe(Coverage.Of(sprite.Pixels, sprite.KeptPixels, sprite.Density)) : "")}
            </dict>
        """;

    /// <summary>
    /// Each key brings its own line break, so one that is left out leaves no empty line.
    /// </summary>
    private static string Describe(Coverage coverage) =>
        (coverage.Outline.Count > 0 ? $"\n      <key>spriteOutline</key><string>{string.Join(',', coverage.Outline.Select(Text))}</string>" : "")
        + (coverage.Core is { } core ? $"\n      <key>spriteOpaqueRect</key><string>{Text(core)}</string>" : "");

    /// <summary>
    /// A rectangle at 3, 5 that is 10 wide and 20 high becomes {{3,5},{10,20}}.
    /// </summary>
    private static string Text(SKRectI rect) => Pair(Pair(rect.Left, rect.Top), Text(rect.Size));

    private static string Text(SKSizeI size) => Pair(size.Width, size.Height);

    private static string Pair<T>(T first, T second) => $"{{{first},{second}}}";
}
