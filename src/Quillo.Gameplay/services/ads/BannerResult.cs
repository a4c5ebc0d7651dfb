namespace Quillo.Gameplay;

/// <summary>How an ad ended, as every ad callback is told.</summary>
public enum BannerResult
{
    /// <summary>Nothing was shown.</summary>
    None = 0,
    Closed = 1,
    Complete = 2,
}
