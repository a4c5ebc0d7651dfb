namespace Quillo.Gameplay;

/// <summary>A network of rewarded videos: just the calls that the game makes of it. It answers through the listener.</summary>
public interface IVideoAdNetwork
{
    bool IsSupported { get; }

    bool IsInitialized { get; }

    /// <summary>A video is loaded and can be shown.</summary>
    bool IsAdLoaded { get; }

    void Initialize(string gameId, bool testMode, IVideoAdListener listener);

    void Show(string? placementId, IVideoAdListener listener);
}
