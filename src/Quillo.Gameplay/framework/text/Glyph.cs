namespace Quillo.Gameplay;

/// <summary>A glyph picture and where its middle goes, in pixels of the font.</summary>
public readonly record struct Glyph(string Picture, Vector2 At);
