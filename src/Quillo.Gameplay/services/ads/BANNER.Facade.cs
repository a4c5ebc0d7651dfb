namespace Quillo.Gameplay;

/// <summary>
/// The facade: every request goes to the first provider, in list order, that can serve it. One clock paces interstitials
/// and rewarded videos, so that a page may ask for an ad whenever it opens.
/// </summary>
public abstract partial class BANNER
{
    public const float minInterstitialDelay = 30;
    public const float minVideoDelay = 60;
    private const float BannerOnStartDelay = 3;

    /// <summary>The configuration in force; null until it has been obtained.</summary>
    public static RecordAds? recordAds => State.RecordAds;

    /// <summary>The providers in dispatch order; null until they have been created.</summary>
    public static IReadOnlyList<BANNER>? providers => State.Providers;

    /// <summary>The configuration that the game ships with, kept apart from the one in force.</summary>
    public static RecordAds recordAdsHardcoded => State.Hardcoded ??= RecordAds.BuiltIn(GameSettings.Current);

    private static Shared State => World.Current.State<Shared>();

    private static IEnumerable<BANNER> Providers => State.Providers ?? [];

    private static IEnumerable<BANNER> ReadyProviders => Providers.Where(provider => provider.IsReady);

    /// <summary>Obtains the configuration once a run, then creates the providers.</summary>
    public static void Init(bool showBanner)
    {
        State.ShowBannerOnStart = showBanner;
        if (State.RecordAds is null)
            LoadAdsFromUrl();
        else if (State.Providers is null)
            InitAds();
    }

    public static void ShowBanner() => Providers.FirstOrDefault(provider => provider.isBannerAvailable())?.showBanner();

    public static void HideBanner()
    {
        foreach (var provider in ReadyProviders.Where(provider => provider.isBannerAvailable() && provider.isBannerVisible()))
            provider.hideBanner();
    }

    public static bool IsBannerVisible() => Providers.Any(provider => provider.isBannerVisible());

    /// <summary>The banner's width and height in screen pixels, shown or not; zero while there is none.</summary>
    public static Vector2 getSize() => Providers.FirstOrDefault(provider => provider.isBannerAvailable())?.bannerSize() ?? Vector2.Zero;

    public static bool HasInterstitial() => ReadyProviders.Any(provider => provider.hasInterstitial());

    public static bool RequiredInterstitial() => RealTime - State.LastInterstitialTime >= minInterstitialDelay && HasInterstitial();

    public static void RequestInterstitial()
    {
        foreach (var provider in ReadyProviders.Where(provider => provider.isInterstitialAvailable()))
            provider.requestInterstitial();
    }

    /// <summary>Calls back exactly once: at once with <see cref="BannerResult.None"/> when there is nothing to show.</summary>
    public static void ShowInterstitial(Action<BannerResult>? onComplete)
    {
        if (Providers.FirstOrDefault(provider => provider.hasInterstitial()) is not { } provider)
        {
            onComplete?.Invoke(BannerResult.None);
            return;
        }
        State.LastInterstitialTime = RealTime;
        provider.showInterstitial(onComplete);
    }

    public static bool HasRewardedVideo() => ReadyProviders.Any(provider => provider.hasRewardedVideo());

    public static bool RequiredRewardedVideo() => RealTime - State.LastVideoTime > minVideoDelay && HasRewardedVideo();

    public static void RequestRewardedVideo()
    {
        foreach (var provider in ReadyProviders)
            provider.requestRewardedVideo();
    }

    /// <summary>Calls back exactly once: at once with (<see cref="BannerResult.None"/>, -1) when there is nothing to show.</summary>
    public static void ShowRewardedVideo(Action<BannerResult, int>? onComplete)
    {
        if (ReadyProviders.FirstOrDefault(provider => provider.hasRewardedVideo()) is not { } provider)
        {
            onComplete?.Invoke(BannerResult.None, -1);
            return;
        }
        State.LastInterstitialTime = State.LastVideoTime = RealTime;
        provider.showRewardedVideo(onComplete);
    }

    public static bool ShowAdsOnExit() => State.RecordAds?.show_ads_on_exit ?? false;

    /// <summary>Creates the providers once, on the root object, with the configuration in force or else the built-in one.</summary>
    public static void InitAds()
    {
        // Making the root object starts the services, which may ask for the providers in turn.
        var root = initROOT();
        var ads = State.RecordAds ??= recordAdsHardcoded;
        if (State.Providers is not null)
            return;

        List<BANNER> created = [];
        State.Providers = created;
        Log.Info("BANNER: InitMyAds");
        var own = root.Add<BannerMy>();
        created.Add(own);
        own.Init(ads);
        if (!string.IsNullOrEmpty(ads.id_UnityAds_android))
        {
            Log.Info("BANNER: InitUnityAds");
            var video = root.Add<BannerUnityAds>();
            created.Add(video);
            video.Init(ads.id_UnityAds_android);
        }
        Log.Info("BANNER: InitAdMob");
        var network = root.Add<BannerAdmob>();
        created.Add(network);
        network.Init(ads.id_AdMob_Android_banner, ads.id_AdMob_Android_interstitial, ads.id_AdMob_Android_rewarded);

        if (State.ShowBannerOnStart)
            own.After(BannerOnStartDelay, ShowBanner);
        if (GameSettings.Current.PreviewPromotion is { } preview)
            root.Add<PromotionPreview>().id = preview;
    }

    private sealed class Shared
    {
        public RecordAds? RecordAds { get; set; }
        public RecordAds? Hardcoded { get; set; }
        public List<BANNER>? Providers { get; set; }
        public float LastInterstitialTime { get; set; } = -15;
        public float LastVideoTime { get; set; } = -30;
        public bool ShowBannerOnStart { get; set; }
        public bool IsLoading { get; set; }
    }
}
