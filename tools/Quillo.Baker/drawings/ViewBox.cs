namespace Quillo.Baker.Drawings;

/// <summary>The part of a drawing that is shown, in its own units.</summary>
public readonly record struct ViewBox(float X, float Y, float Width, float Height)
{
    /// <summary>Grown around its middle to even sides, so that the middle falls between pixels.</summary>
    public ViewBox Even()
    {
        float width = MathF.Ceiling(Width / 2) * 2, height = MathF.Ceiling(Height / 2) * 2;
        return new ViewBox(X - (width - Width) / 2, Y - (height - Height) / 2, width, height);
    }

    public override string ToString() => FormattableString.Invariant($"{X} {Y} {Width} {Height}");
}
