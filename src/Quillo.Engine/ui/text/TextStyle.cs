namespace Quillo.Engine;

/// <summary>Everything but the text and the font that decides a layout.</summary>
/// <param name="Room">The rectangle to fill; with none, the text is aligned on the origin and neither wraps nor shrinks.</param>
internal readonly record struct TextStyle(float Size, float MinSize, TextAlign Align, TextVAlign VAlign, bool Wrap, Vector2? Room);
