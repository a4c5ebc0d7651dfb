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

/// <summary>
/// The most pixels of a scene's frames, in play and with a panel open: drawn whole, and drawn only where each frame changed, as a
/// window draws where the processor draws every pixel. The budgets are for the second, where pixels cost the processor.
/// </summary>
public readonly record struct PixelCount(PixelFigures Play, PixelFigures Panel, PixelFigures ChangesInPlay, PixelFigures ChangesWithPanel)
{
    public static PixelCount Of(DrawCounter counter) => new(counter.InPlay, counter.WithPanel, counter.ChangesInPlay, counter.ChangesWithPanel);

    public bool PlayWithin => ChangesInPlay.Within(0);

    public bool PanelWithin => ChangesWithPanel.Within(PixelFigures.PanelAllowance);

    public override string ToString() => $"{Play,9} {Panel,9} {ChangesInPlay,9} {ChangesWithPanel,9}";
}
