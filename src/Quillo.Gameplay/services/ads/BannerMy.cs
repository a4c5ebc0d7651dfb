/*
 * Picks one promotion at a time, fetches its picture, shows it full screen and records the show.
 * Init calls Prepare, which sets adsNext from the configuration and the stored history, then
 * downloads the picture into adsTexture if there is one. Once hasRewardedVideo answers true,
 * showRewardedVideo opens the show, and OnPlayComplete updates the history, saves it, answers the
 * caller and prepares the next promotion. The strip banner shares the configuration and the frame
 * loop but keeps no history.
 */
namespace Quillo.Gameplay;

/// <summary>
/// The provider of our own promotions: a strip banner that rotates through the eligible ones, and a full-screen show,
/// offered as the rewarded video, that a history on disk paces for each promotion.
/// </summary>
public sealed partial class BannerMy : BANNER
{
    public const string StatesFileName = "bannermy.states";

    /// <summary>The configuration that it was given, which is the one in force.</summary>
    public new RecordAds? recordAds;
    /// <summary>
    /// The promotion chosen by Prepare; OnPlayComplete books the finished show to it, so it must
    /// not change during a show.
    /// </summary>
    public RecordMyBanner? adsNext;
    public Texture? adsTexture;
    public bool isShowing;
    public RecordAdsStates? adsStates;
    public Action<BannerResult, int>? onShowComplete;

    /// <summary>
    /// Not null while a picture is downloading, which keeps a second download from starting.
    /// </summary>
    private WebRequest? iePrepare;

    /// <summary>The last one created.</summary>
    public static BannerMy? Instance
    {
        get => World.Current.State<Shared>().Instance.OrNull();
        private set => World.Current.State<Shared>().Instance = value;
    }

    public override string Name => "BannerMy";

    private static double NowSeconds => FileTime.Now / (double)TimeSpan.TicksPerSecond;

    /// <summary>With no configuration the provider stays not ready.</summary>
    public void Init(RecordAds? ads)
    {
        if (ads is null)
            return;
        recordAds = ads;
        isReady = true;
        Prepare();
    }

    public override bool isInterstitialAvailable() => recordAds?.myBanners?.Any(IsSuitableInterstitial) == true;

    /// <summary>
    /// The full-screen show counts as a rewarded video only: hasInterstitial keeps its inherited
    /// false, so ShowInterstitial passes this provider over.
    /// </summary>
    public override bool isRewardedAvailable() => isInterstitialAvailable();

    public override bool hasRewardedVideo()
    {
        // A promotion with a picture has to wait for its texture; one without a pic_url needs
        // none.
        if (isShowing || adsNext is not { } next || (!string.IsNullOrEmpty(next.pic_url) && adsTexture is null))
            return false;
        return GetState(next.id) is not { } state || GetShowDate(state, next) - NowSeconds <= 0;
    }

    public override void requestRewardedVideo()
    {
        if (adsTexture is null && iePrepare is null)
            Prepare();
    }

    public override void showRewardedVideo(Action<BannerResult, int>? onComplete)
    {
        // Expects hasRewardedVideo to have been true, as the facade checks, since without adsNext
        // no show starts.
        onShowComplete = onComplete;
        if (adsNext is { } next)
            Show(next);
    }

    public static bool IsSuitableInterstitial(RecordMyBanner? ad) =>
        ad is not null && !(string.IsNullOrEmpty(ad.pic_url) && string.IsNullOrEmpty(ad.video_url) && string.IsNullOrEmpty(ad.bundle_url_android));

    /// <summary>Never shown first, in list order; then the one due soonest, the earlier on a tie. It may not be due yet.</summary>
    public RecordMyBanner? GetNextInterstitial()
    {
        RecordMyBanner? best = null;
        var bestWait = double.MaxValue;
        foreach (var ad in (recordAds?.myBanners ?? []).Where(IsSuitableInterstitial))
        {
            // No history entry means never shown, which wins at once, even over promotions already
            // due.
            if (GetState(ad.id) is not { } state)
                return ad;
            // A limit of 0 or less means no limit. With a limit of 3, a promotion shown 3 times is
            // skipped, and if all are skipped the result is null.
            if (ad.max_show_count > 0 && state.show_count >= ad.max_show_count)
                continue;
            var wait = GetShowDate(state, ad) - NowSeconds;
            if (wait < bestWait)
                (best, bestWait) = (ad, wait);
        }
        return best;
    }

    /// <summary>In seconds of <see cref="FileTime"/>.</summary>
    public static double GetShowDate(RecordAdsState? state, RecordMyBanner? ad)
    {
        if (state is null || ad is null)
            return NowSeconds;
        // The delay after a click counts only when it is the longer one. With delay_mins 60 and
        // delay_after_click_mins 1440, a clicked promotion waits 86400 seconds, an unclicked one
        // 3600.
        var minutes = state.clicked && ad.delay_after_click_mins > ad.delay_mins ? ad.delay_after_click_mins : ad.delay_mins;
        return state.date / (double)TimeSpan.TicksPerSecond + minutes * 60.0;
    }

    public RecordAdsState? GetState(string? id) => adsStates?.states.Find(state => state.id == id);

    public void AddState(RecordAdsState state) => (adsStates ??= new RecordAdsStates()).states.Add(state);

    public void LoadStates() => adsStates = JsonStoreClass.LoadFromJson<RecordAdsStates>(StatesFileName, encrypted: true);

    public void SaveStates() => StoreFile.Try(() => JsonStoreClass.SaveToJson(adsStates, StatesFileName, encrypted: true));

    /// <summary>Chooses the next promotion and fetches its picture, unless it is the one already fetched.</summary>
    public void Prepare()
    {
        adsNext = GetNextInterstitial();
        if (adsNext?.pic_url is not { Length: > 0 } url)
        {
            // The next promotion has no picture, so the previous one's must go, or Show would pass
            // it along.
            if (adsNext is not null)
                adsTexture = null;
            return;
        }
        if (iePrepare is null && adsTexture?.Name != url)
            PreparePic(url);
    }

    public void PreparePic(string pic_url)
    {
        // Emptied first, so that hasRewardedVideo stays false until the new picture arrives.
        adsTexture = null;
        iePrepare = World.Web.Get(pic_url, WebLimits.Picture, request =>
        {
            // Cleared on failure too, so that a later requestRewardedVideo can try again.
            iePrepare = null;
            if (request.Error is { } error)
                Log.Warning($"BannerMy.PreparePic {pic_url}: {error}");
            adsTexture = DownloadedPicture.Decode(pic_url, request.Body);
        });
    }

    public void Show(RecordMyBanner ad)
    {
        isShowing = true;
        BannerMyShowController.Show(ad, adsTexture, OnPlayComplete);
    }

    public void OnPlayComplete(bool clicked)
    {
        Log.Info($"BannerMy.OnPlayComplete: bannerClicked={clicked}");
        isShowing = false;
        // The show is recorded before Prepare runs below, because the next choice depends on the
        // updated date and count.
        if (adsNext is { } shown)
            Remember(shown, clicked);
        SaveStates();
        var action = onShowComplete;
        onShowComplete = null;
        // The reward is 1 for a click and 0 for a show without one.
        action?.Invoke(BannerResult.Complete, clicked ? 1 : 0);
        Prepare();
        Log.Info("BannerMy.OnPlayComplete: done");
    }

    protected override void OnCreated()
    {
        Instance = this;
        // Prepare chooses by this history, so it has to be loaded before Init; without it every
        // promotion would count as never shown.
        LoadStates();
    }

    private void Remember(RecordMyBanner shown, bool clicked)
    {
        if (GetState(shown.id) is not { } state)
        {
            AddState(new RecordAdsState { id = shown.id, clicked = clicked, date = FileTime.Now, show_count = 1 });
            return;
        }
        state.date = FileTime.Now;
        // A click is kept through later shows without one, so the longer delay goes on applying.
        state.clicked |= clicked;
        state.show_count++;
    }

    private sealed class Shared
    {
        public BannerMy? Instance { get; set; }
    }
}
