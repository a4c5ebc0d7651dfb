/*
 * Carries a video network's answers back to the object passed to Initialize or Show;
 * BannerUnityAds settles its waiting callback on OnUnityAdsShowFailure or OnUnityAdsShowComplete,
 * and ignores load, start and click reports.
 */
namespace Quillo.Gameplay;

/// <summary>What a video network reports.</summary>
public interface IVideoAdListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(VideoAdError error, string message);

    void OnUnityAdsAdLoaded(string placementId);

    void OnUnityAdsFailedToLoad(string placementId, VideoAdError error, string message);

    void OnUnityAdsShowFailure(string placementId, VideoAdError error, string message);

    void OnUnityAdsShowStart(string placementId);

    void OnUnityAdsShowClick(string placementId);

    void OnUnityAdsShowComplete(string placementId, VideoAdCompletion completion);
}
