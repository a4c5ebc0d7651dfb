namespace Quillo.Engine;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    OutCubic,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InExpo,
    OutExpo,
    OutBack,
}
