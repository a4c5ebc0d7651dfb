namespace Quillo.Engine;

/// <summary>How a curve gets from key to key.</summary>
internal enum Interpolation
{
    Smooth,
    Linear,
    Step,
}
