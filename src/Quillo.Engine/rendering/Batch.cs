namespace Quillo.Engine;

/// <summary>A run of a draw list's indices that is drawn with one texture, or with none, in one call.</summary>
/// <param name="Opaque">Drawn without blending: every pixel of it is opaque, and nothing drawn before lies under it.</param>
public readonly record struct Batch(Texture? Texture, int FirstIndex, int IndexCount, bool Opaque = false);
