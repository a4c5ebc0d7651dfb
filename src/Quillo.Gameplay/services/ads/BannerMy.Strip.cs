namespace Quillo.Gameplay;

/// <summary>The strip banner: it rotates through the promotions eligible for it, each staying its own number of seconds.</summary>
public sealed partial class BannerMy
{
    public bool showNextBanner;
    public List<RecordMyBanner>? banners;
    public int banner_index = -1;
    public bool is_banner_visible;

    private Routine? ieShowNextBanner;

    public override bool isBannerAvailable() => recordAds?.myBanners?.Any(IsBanner) == true;

    public override bool isBannerVisible() => is_banner_visible;

    public override void showBanner() => showNextBanner = true;

    public override void requestBanner() => ShowNextBanner();

    public override void hideBanner()
    {
        showNextBanner = false;
        StopRotation();
        is_banner_visible = false;
        BannerMyBanner.Hide();
    }

    /// <summary>Not our own app, in the player's language where it names one, and with somewhere to go.</summary>
    public static bool IsBanner(RecordMyBanner? ad) =>
        ad is { banner_url.Length: > 0, goto_url_android.Length: > 0 } && ad.id != ACCOUNT.APP_ID
        && (ad.language is null || ACCOUNT.ParseLanguage(ad.language) == ACCOUNT.language);

    public void ShowNextBanner()
    {
        showNextBanner = false;
        if (ieShowNextBanner is not null || GetNextBanner() is not { } banner)
            return;
        is_banner_visible = true;
        BannerMyBanner.Show(banner.banner_url!, banner.goto_url_android!);
        ieShowNextBanner = After(banner.banner_delay, () =>
        {
            ieShowNextBanner = null;
            if (is_banner_visible)
                ShowNextBanner();
        });
    }

    /// <summary>The list is made on first use and kept for the run; the first banner is its entry 0.</summary>
    public RecordMyBanner? GetNextBanner()
    {
        banners ??= recordAds?.myBanners?.Where(IsBanner).ToList() is { Count: > 0 } eligible ? eligible : null;
        if (banners is null)
        {
            Log.Error("no banners!");
            return null;
        }
        CalcBannerSize();
        banner_index = (banner_index + 1) % banners.Count;
        return banners[banner_index];
    }

    public void CalcBannerSize() => (bannerW, bannerH) = (World.Screen.Size.X, getBannerH());

    public float getBannerH() => World.Screen.Size.Y * 70 / 768;

    protected override void OnFrame()
    {
        if (showNextBanner)
            ShowNextBanner();
        UpdateRequests();
    }

    protected override void OnDisabled() => StopRotation();

    protected override void OnEnabled()
    {
        if (is_banner_visible)
            ShowNextBanner();
    }

    private void StopRotation()
    {
        ieShowNextBanner?.Stop();
        ieShowNextBanner = null;
    }
}
