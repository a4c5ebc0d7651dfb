/*
 * Plays the part of a video network with a still picture: Initialize turns readiness on at the end
 * of the frame, Show opens the full-screen picture, and closing it ends the video as completed.
 */
namespace Quillo.Gameplay;

/// <summary>Stands in for the video network: a video is always loaded, and it is a labelled test picture.</summary>
public sealed class TestVideoAdNetwork : IVideoAdNetwork
{
    private bool isShowing;

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public bool IsAdLoaded => IsInitialized && !isShowing;

    public void Initialize(string gameId, bool testMode, IVideoAdListener listener) =>
        World.Current.AtEndOfFrame(() =>
        {
            IsInitialized = true;
            listener.OnInitializationComplete();
        });

    public void Show(string? placementId, IVideoAdListener listener)
    {
        var placement = placementId ?? "";
        if (TestAdScreen.Open(TestAdScreen.FullScreen, () => End(listener, placement)) is null)
        {
            // Open gives null when the template is missing or carries no TestAdScreen; isShowing
            // has not been set by then.
            listener.OnUnityAdsShowFailure(placement, VideoAdError.Unknown, "no test ad to show");
            return;
        }
        isShowing = true;
        listener.OnUnityAdsShowStart(placement);
    }

    private void End(IVideoAdListener listener, string placement)
    {
        // Cleared before the listener is told, so a listener that asks at once finds an ad loaded
        // again.
        isShowing = false;
        listener.OnUnityAdsShowComplete(placement, VideoAdCompletion.Completed);
    }
}
