namespace Quillo.Gameplay;

/// <summary>An ad in front of a page that is still under the curtain: the curtain falls once the ad has ended.</summary>
public partial class Game
{
    public void ShowInterstitial()
    {
        BANNER.HideBanner();
        BANNER.ShowInterstitial(OnAdsComplete);
    }

    public void ShowRewardedVideo()
    {
        BANNER.HideBanner();
        BANNER.ShowRewardedVideo(OnAdsCompleteInt);
    }

    public void OnAdsComplete(BannerResult result) => OnAdsCompleteInt(result, 0);

    /// <summary>Only the end of the ad matters here, not how it ended.</summary>
    public void OnAdsCompleteInt(BannerResult result, int reward)
    {
        BANNER.ShowBanner();
        DownDarkness();
    }
}
