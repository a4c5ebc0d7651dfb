namespace Quillo.Engine;

/// <summary>A finger on the screen, in pixels from the lower left corner, with how far it has moved in this frame.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
