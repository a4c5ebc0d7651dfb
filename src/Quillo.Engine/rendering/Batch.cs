namespace Quillo.Engine;

/// <summary>A run of a draw list's indices that is drawn with one texture, or with none, in one call.</summary>
public readonly record struct Batch(Texture? Texture, int FirstIndex, int IndexCount);
