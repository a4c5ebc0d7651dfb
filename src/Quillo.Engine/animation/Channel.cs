namespace Quillo.Engine;

/// <summary>What a curve of a clip changes.</summary>
internal enum Channel
{
    Position,
    Angles,
    Scale,
    Alpha,
    Picture,
    Active,
}
