/*
 * Serves banners, interstitials and rewarded ads from AdNetworks.Banners through the BANNER
 * methods. Init stores the ids and starts the network; OnInitComplete then makes the banner view
 * and loads the full-screen ads that have an id. Later events arrive as callbacks that store a
 * loaded ad, move the BannerState fields and arm the base class's request timers, which OnFrame
 * polls. A full-screen show keeps its caller's callback in a field until the ad closes or fails.
 * The banner trades places with the BannerMy strip, which is hidden when a wanted banner loads and
 * asked back when it fails.
 */
namespace Quillo.Gameplay;

/// <summary>The provider of the banner network: a banner along the bottom, interstitials and rewarded ads.</summary>
public sealed class BannerAdmob : BANNER
{
    public string? banner_id;
    public string? interstitial_id;
    public string? rewarded_id;

    /// <summary>The banner has been asked for and not hidden since.</summary>
    public bool visible;
    /// <summary>
    /// Null until OnInitComplete makes it, and still null after that without a banner_id; hence the
    /// null-conditional calls on it.
    /// </summary>
    public IAdBannerView? bannerView;
    public IAdFullScreen? bannerInterstitial;
    public IAdRewarded? bannerRewarded;
    public BannerState bannerInterstitialState;
    public BannerState bannerRewardedState;
    /// <summary>
    /// What the current rewarded show has earned so far; it is handed over when the ad closes.
    /// </summary>
    public int rewardedVideoReward;

    public enum BannerState
    {
        Unknown = 0,
        Opened = 1,
        Closed = 2,
    }

    private const int NothingShown = -1;

    // A desktop window reports no density, so the medium density of a phone is assumed.
    private const float ScreenDpi = 160;

    public override string Name => "BannerAdmobAndroid";

    private static AdRequest TargetedRequest => new(GameSettings.Current.AdKeyword is { Length: > 0 } keyword ? [keyword] : []);

    public void Init(string? banner_id, string? interstitial_id, string? rewarded_id)
    {
        // Set before the network has answered, so the provider can be called while bannerView is
        // still null and no ad is loaded.
        isReady = true;
        (this.banner_id, this.interstitial_id, this.rewarded_id) = (banner_id, interstitial_id, rewarded_id);
        AdNetworks.Banners.Initialize(OnInitComplete);
    }

    /// <summary>
    /// Tells that an id is configured, not that a banner has loaded.
    /// </summary>
    public override bool isBannerAvailable() => !string.IsNullOrEmpty(banner_id);

    public override bool isInterstitialAvailable() => !string.IsNullOrEmpty(interstitial_id);

    public override bool isRewardedAvailable() => !string.IsNullOrEmpty(rewarded_id);

    public override bool isBannerVisible() => visible;

    public override void showBanner()
    {
        if (visible)
        {
            Log.Info($"{Name}.showBanner: already visible");
            return;
        }
        // Must be set before the request: OnAdLoaded shows the banner only while this flag is
        // true.
        visible = true;
        (bannerW, bannerH) = (World.Screen.Size.X, getBannerH());
        requestBanner();
    }

    public override void requestBanner()
    {
        Log.Info("i-i-i-i-i-i BannerAdmobAndroid.refreshAd");
        bannerView?.Load(AdRequest.Plain);
    }

    public override void hideBanner()
    {
        visible = false;
        bannerView?.Hide();
    }

    public override bool hasInterstitial() => bannerInterstitial?.CanShowAd() == true;

    public override void requestInterstitial()
    {
        if (!hasInterstitial())
            LoadInterstitial();
    }

    public override void showInterstitial(Action<BannerResult>? onComplete)
    {
        // A callback still waiting from an earlier show is answered with None before it is
        // replaced; otherwise its caller would never hear back.
        onInterstitialAction?.Invoke(BannerResult.None);
        onInterstitialAction = onComplete;
        if (hasInterstitial())
            bannerInterstitial!.Show();
        else
            ShowInterstitialFinished();
    }

    public override void requestRewardedVideo()
    {
        if (bannerRewarded?.CanShowAd() != true)
            LoadRewarded();
    }

    public override void showRewardedVideo(Action<BannerResult, int>? onComplete)
    {
        onRewardedAction?.Invoke(BannerResult.None, -1);
        onRewardedAction = onComplete;
        if (bannerRewarded?.CanShowAd() == true)
        {
            // Cleared for each show, so that closing the ad early reports 0 and not the amount
            // earned by the previous one.
            rewardedVideoReward = 0;
            bannerRewarded.Show(OnUserEarnedReward);
        }
        else
        {
            showRewardedVideoComplete(NothingShown);
        }
    }

    /// <summary>In screen pixels: the network's banner heights by the screen's size in density-independent units.</summary>
    public float getBannerH()
    {
        // The factor is about 0.97, which puts the steps near 388 and 699 pixels. A screen 600
        // high gets 50 units, about 48.5 pixels; one 768 high gets 90 units, about 87.4.
        var d = ScreenDpi / 164.83f;
        var screenH = World.Screen.Size.Y;
        return d * (d * 400 >= screenH ? 32 : d * 720 >= screenH ? 50 : 90);
    }

    // No request is made while a full-screen ad covers the screen.
    protected override void OnFrame()
    {
        if (bannerInterstitialState != BannerState.Opened && bannerRewardedState != BannerState.Opened)
            UpdateRequests();
    }

    private void OnInitComplete(string status)
    {
        Log.Info($"{Name}: initialised, {status}");
        // The banner view is only created here and loads on the first requestBanner, while
        // full-screen ads load at once because they must be ready before they are asked for.
        if (!string.IsNullOrEmpty(banner_id))
        {
            bannerView = AdNetworks.Banners.CreateBanner(banner_id);
            bannerView.Loaded += OnAdLoaded;
            bannerView.LoadFailed += OnAdFailedToLoad;
        }
        if (!string.IsNullOrEmpty(interstitial_id))
            LoadInterstitial();
        if (!string.IsNullOrEmpty(rewarded_id))
            LoadRewarded();
    }

    private void OnAdLoaded()
    {
        // The load may finish after hideBanner was called; the banner then stays hidden.
        if (!visible)
            return;
        BannerMy.Instance?.hideBanner();
        bannerView?.Show();
    }

    private void OnAdFailedToLoad(string? error)
    {
        Log.Warning($"BannerAdmobAndroid.OnAdFailedToLoad -- FAILED RECEIVE -- args = {error ?? "NULL"}");
        if (visible)
        {
            // With the flag down, a later showBanner makes a new request instead of stopping at
            // its check for a visible banner.
            visible = false;
            BannerMy.Instance?.showBanner();
        }
        scheduleRequestBanner();
    }

    private void LoadInterstitial()
    {
        bannerInterstitial?.Destroy();
        // While the new ad loads, hasInterstitial answers false and the destroyed ad cannot be
        // shown.
        bannerInterstitial = null;
        AdNetworks.Banners.LoadInterstitial(interstitial_id!, TargetedRequest, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error($"BannerAdMob.LoadInterstitialAd error interstitial ad failed to load an ad with error : {error}");
                return;
            }
            bannerInterstitial = ad;
            // Handlers belong to one ad object, so each newly loaded ad needs its own. Opened
            // stops the request timers in OnFrame.
            ad.Opened += () => bannerInterstitialState = BannerState.Opened;
            ad.Closed += OnAdClosedInterstitial;
            ad.Failed += OnAdFailedInterstitial;
            // UpdateRequests looks at this timer only when hasInterstitial is false, so it stays
            // armed, even past its time, while the ad can be shown.
            scheduleRequestInterstitial();
        });
    }

    private void OnAdClosedInterstitial()
    {
        bannerInterstitialState = BannerState.Closed;
        ShowInterstitialFinished();
    }

    private void OnAdFailedInterstitial(string error)
    {
        Log.Warning($"OnAdFullScreenContentFailed error={error}");
        ShowInterstitialFinished();
    }

    private void ShowInterstitialFinished()
    {
        // The field is emptied before the call, so a callback that starts another show can store
        // its own action without losing it here. Closing, failing and having no ad all report
        // Complete.
        var action = onInterstitialAction;
        onInterstitialAction = null;
        action?.Invoke(BannerResult.Complete);
        scheduleRequestInterstitial();
    }

    private void LoadRewarded()
    {
        bannerRewarded?.Destroy();
        bannerRewarded = null;
        AdNetworks.Banners.LoadRewarded(rewarded_id!, TargetedRequest, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error($"BannerAdMob.LoadRewardedAd error : {error}");
                return;
            }
            bannerRewarded = ad;
            ad.Opened += () => bannerRewardedState = BannerState.Opened;
            ad.Closed += OnAdClosedRewarded;
            ad.Failed += OnAdFailedRewarded;
            scheduleRequestRewarded();
        });
    }

    /// <summary>
    /// Rounded up, so a fraction still pays: 0.2 gives 1, and 10 stays 10. The amount is only
    /// stored here; OnAdClosedRewarded reports it.
    /// </summary>
    private void OnUserEarnedReward(double amount) => rewardedVideoReward = (int)Math.Ceiling(amount);

    private void OnAdClosedRewarded()
    {
        bannerRewardedState = BannerState.Closed;
        showRewardedVideoComplete(rewardedVideoReward);
    }

    private void OnAdFailedRewarded(string error)
    {
        Log.Warning($"OnAdFailedRewarded error={error}");
        showRewardedVideoComplete(NothingShown);
    }

    /// <summary>Only an ad that was shown pays what it earned: one that failed or was never loaded reports -1.</summary>
    private void showRewardedVideoComplete(int reward)
    {
        // The result is None in every case, so the reward carries the outcome: -1 for nothing
        // shown, 0 for shown but not earned, above 0 for earned. The field is emptied first for
        // the same reason as with interstitials.
        var action = onRewardedAction;
        onRewardedAction = null;
        action?.Invoke(BannerResult.None, reward);
        scheduleRequestRewarded();
    }
}
