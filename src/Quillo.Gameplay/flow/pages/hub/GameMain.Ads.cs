namespace Quillo.Gameplay;

/// <summary>An ad a second after the exit question opens, where the ad configuration asks for one.</summary>
public partial class GameMain
{
    private const float ExitAdsDelay = 1;

    /// <summary>The wait before the exit ad, while it runs.</summary>
    public Routine? ieShowAds;

    private void StartExitAds()
    {
        if (ieShowAds is null && BANNER.ShowAdsOnExit())
            ieShowAds = After(ExitAdsDelay, ShowExitAds);
    }

    private void ShowExitAds()
    {
        ieShowAds = null;
        if (GameSettings.Current.AdsOn && BANNER.HasInterstitial())
            BANNER.ShowInterstitial(null);
    }
}
