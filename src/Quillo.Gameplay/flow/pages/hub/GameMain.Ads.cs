namespace Quillo.Gameplay;

/// <summary>An ad a second after the exit question opens, where the ad configuration asks for one.</summary>
public partial class GameMain
{
    private const float ExitAdsDelay = 1;

    /// <summary>The wait before the exit ad, while it runs.</summary>
    public Routine? ieShowAds;

    /// <summary>Waits, then shows the ad if one has loaded by then.</summary>
    public IEnumerable<Wait> IEShowAds(float delay)
    {
        yield return Wait.Seconds(delay);
        ieShowAds = null;
        if (GameSettings.Current.AdsOn && BANNER.HasInterstitial())
            BANNER.ShowInterstitial(null);
    }

    private void StartExitAds()
    {
        if (ieShowAds is null && BANNER.ShowAdsOnExit())
            ieShowAds = StartRoutine(IEShowAds(ExitAdsDelay));
    }
}
