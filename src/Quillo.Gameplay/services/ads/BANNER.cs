namespace Quillo.Gameplay;

/// <summary>
/// The game's one way to advertising, and the base of its ad providers. A provider answers for the kinds of ad that it can
/// serve; its timers ask the network again for an ad some seconds after the provider arms them.
/// </summary>
public abstract partial class BANNER : ObjBase
{
    public Action<BannerResult>? onInterstitialAction;
    public Action<BannerResult, int>? onRewardedAction;
    public bool isReady;
    public float bannerW;
    public float bannerH;
    public float nextRequestTimeBanner = -1;
    public float nextRequestTimeInterstitial = -1;
    public float nextRequestTimeRewarded = -1;
    public float nextRequestDelayBanner = 7;
    public float nextRequestDelayInterstitial = 17;
    public float nextRequestDelayRewarded = 25;

    public virtual string Name => "default";

    /// <summary>Whether the provider may be used; a provider may tie it to its network.</summary>
    public virtual bool IsReady => isReady;

    /// <summary>The clock of every ad timer, which runs on while the game is paused.</summary>
    protected static float RealTime => World.Current.RealTime;

    public virtual void requestBanner() { }

    public virtual void showBanner() { }

    public virtual void hideBanner() { }

    public virtual void requestInterstitial() { }

    public virtual void showInterstitial(Action<BannerResult>? onComplete) { }

    public virtual bool isBannerAvailable() => false;

    public virtual bool isInterstitialAvailable() => false;

    public virtual bool isRewardedAvailable() => false;

    public virtual bool hasInterstitial() => false;

    public virtual void requestRewardedVideo() { }

    public virtual void showRewardedVideo(Action<BannerResult, int>? onComplete) { }

    public virtual bool hasRewardedVideo() => false;

    public virtual bool isBannerVisible() => false;

    public Vector2 bannerSize() => new(bannerW, bannerH);

    public void scheduleRequestBanner() => nextRequestTimeBanner = RealTime + nextRequestDelayBanner;

    public void scheduleRequestInterstitial() => nextRequestTimeInterstitial = RealTime + nextRequestDelayInterstitial;

    public void scheduleRequestRewarded() => nextRequestTimeRewarded = RealTime + nextRequestDelayRewarded;

    protected override void OnFrame() => UpdateRequests();

    /// <summary>Each armed timer makes one request once it is due, and only for what the provider lacks.</summary>
    protected void UpdateRequests()
    {
        if (!IsReady)
            return;
        if (isBannerAvailable() && IsDue(ref nextRequestTimeBanner))
            requestBanner();
        if (isInterstitialAvailable() && !hasInterstitial() && IsDue(ref nextRequestTimeInterstitial))
            requestInterstitial();
        if (isRewardedAvailable() && !hasRewardedVideo() && IsDue(ref nextRequestTimeRewarded))
            requestRewardedVideo();
    }

    private static bool IsDue(ref float time)
    {
        if (time <= 0 || RealTime <= time)
            return false;
        time = -1;
        return true;
    }
}
