namespace Quillo.Gameplay;

/// <summary>What an ad is asked for with: its targeting keywords.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords)
{
    public static AdRequest Plain { get; } = new([]);
}
