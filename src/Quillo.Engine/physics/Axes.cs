namespace Quillo.Engine;

/// <summary>Ways in which a body can move, in the world's axes.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    TurnX = 8,
    TurnY = 16,
    TurnZ = 32,
    Position = X | Y | Z,
    Rotation = TurnX | TurnY | TurnZ,

    /// <summary>Everything that would take a body out of the plane of the screen.</summary>
    OutOfPlane = Z | TurnX | TurnY,
    All = Position | Rotation,
}
