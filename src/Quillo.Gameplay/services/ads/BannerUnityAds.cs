/*
 * Passes the game's rewarded-video calls to AdNetworks.Videos, with itself as the listener.
 * showRewardedVideo keeps the caller's callback in onRewardedAction; the network's later report of
 * completion or failure reaches HandleShowResult, which answers that callback and schedules the
 * next request. Init has to reach the network before IsReady can turn true through this class.
 */
namespace Quillo.Gameplay;

/// <summary>The provider of the video network: rewarded videos only. It is ready while the network is initialised.</summary>
public sealed class BannerUnityAds : BANNER, IVideoAdListener
{
    /// <summary>
    /// Null until the first query, so that one is logged whatever the flags are.
    /// </summary>
    private (bool IsInitialized, bool IsAdLoaded)? loggedFlags;

    public override string Name => "UnityAds";

    public override bool IsReady => AdNetworks.Videos.IsInitialized;

    private enum ShowResult
    {
        Failed,
        Skipped,
        Finished,
    }

    /// <summary>
    /// Without a game id, or on an unsupported platform, the network is left untouched.
    /// </summary>
    public void Init(string? game_id)
    {
        if (AdNetworks.Videos.IsSupported && !string.IsNullOrEmpty(game_id))
            AdNetworks.Videos.Initialize(game_id, testMode: false, this);
    }

    /// <summary>
    /// Needs only an initialised network, whereas hasRewardedVideo needs a loaded video.
    /// </summary>
    public override bool isRewardedAvailable() => IsReady;

    /// <summary>Asked every frame, so the two flags are logged only when they change.</summary>
    public override bool hasRewardedVideo()
    {
        var network = AdNetworks.Videos;
        var flags = (network.IsInitialized, network.IsAdLoaded);
        if (flags != loggedFlags)
        {
            loggedFlags = flags;
            Log.Info($"{Name}.hasRewardedVideo initialised={flags.IsInitialized} loaded={flags.IsAdLoaded}");
        }
        return flags.IsAdLoaded;
    }

    public override void showRewardedVideo(Action<BannerResult, int>? onComplete)
    {
        // A caller still waiting from an earlier show is told None and -1 before its callback is
        // replaced, so it is not left without an answer.
        onRewardedAction?.Invoke(BannerResult.None, -1);
        onRewardedAction = onComplete;
        nextRequestTimeRewarded = -1;
        if (hasRewardedVideo())
            AdNetworks.Videos.Show(null, this);
        else
            HandleShowResult(ShowResult.Failed);
    }

    public void OnInitializationComplete() => Log.Info("Unity Ads initialization complete.");

    public void OnInitializationFailed(VideoAdError error, string message) =>
        Log.Warning($"Unity Ads Initialization Failed: {error} - {message}");

    public void OnUnityAdsAdLoaded(string placementId) { }

    public void OnUnityAdsFailedToLoad(string placementId, VideoAdError error, string message) { }

    public void OnUnityAdsShowFailure(string placementId, VideoAdError error, string message) => HandleShowResult(ShowResult.Failed);

    public void OnUnityAdsShowStart(string placementId) { }

    public void OnUnityAdsShowClick(string placementId) { }

    public void OnUnityAdsShowComplete(string placementId, VideoAdCompletion completion) =>
        HandleShowResult(completion == VideoAdCompletion.Completed ? ShowResult.Finished : ShowResult.Skipped);

    /// <summary>Only a finished video earns its reward: one that failed to show reports -1, as nothing shown does.</summary>
    private void HandleShowResult(ShowResult result)
    {
        // The field is emptied before the call, so a callback that starts another show keeps its
        // new callback, and a repeated report finds nothing to call.
        var action = onRewardedAction;
        onRewardedAction = null;
        action?.Invoke(BannerResult.Closed, result == ShowResult.Finished ? 1 : -1);
        scheduleRequestRewarded();
    }
}
