namespace Quillo.Playtest;

/// <summary>The pixels drawn in a frame, and those drawn with blending, as multiples of the screen; the most of the frames seen.</summary>
public readonly record struct PixelFigures(double Screens, double Blended)
{
    public const double ScreensBudget = 1.6;
    public const double BlendedBudget = 0.8;

    /// <summary>What a panel may add on top of the budgets.</summary>
    public const double PanelAllowance = 1;

    public static PixelFigures None => default;

    public PixelFigures Most(double screens, double blended) => new(Math.Max(Screens, screens), Math.Max(Blended, blended));

    public bool Within(double allowance) => Screens <= ScreensBudget + allowance && Blended <= BlendedBudget + allowance;

    public override string ToString() => $"{Screens:0.00}/{Blended:0.00}";
}
