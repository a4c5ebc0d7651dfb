namespace Quillo.Gameplay;

/// <summary>The history of one promotion: when it was last shown full screen, how often, and whether it was ever tapped.</summary>
public sealed class RecordAdsState
{
    public string? id;
    public bool clicked;

    /// <summary>A <see cref="FileTime"/>.</summary>
    public long date;
    public long show_count;

    public override string ToString() => $"id={id} clicked={clicked} date={date} show_count={show_count}";
}
