namespace Quillo.Engine;

/// <summary>An object has one tween of each kind at the most.</summary>
internal enum TweenKind
{
    Move,
    Scale,
    Turn,
    Fade,
    Sound,
}
