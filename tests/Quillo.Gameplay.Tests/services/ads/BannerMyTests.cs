/*
 * Drives the picker of in-house promotions with made-up records and a made-up history. Start
 * creates the component and hands it the promotions, and Shown then writes history entries
 * directly, so no ad has to be played. Full-screen choice depends on that history, while the strip
 * rotates through the promotions that pass IsBanner. The current settings and the account language
 * are static, so tests set what they rely on.
 */
namespace Quillo.Gameplay.Tests;

/// <summary>Which of our promotions comes next, full screen and as a strip, and what the history remembers.</summary>
public sealed class BannerMyTests : IDisposable
{
    private const long Minute = TimeSpan.TicksPerMinute;

    private readonly GameplayRun run = new();

    /// <summary>
    /// Runs after the run has been created, since field initialisers come before the constructor
    /// body, and gives each test fresh settings.
    /// </summary>
    public BannerMyTests() => GameSettings.Current = new GameSettings();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The defaults describe a promotion that is eligible everywhere: it has a link, no language
    /// and a limit of 0, which means no limit.
    /// </summary>
    private static RecordMyBanner Promo(string id, string? language = null, int delay = 10, int max = 0) => new()
    {
        id = id,
        pic_url = $"http://nowhere.example/{id}.png",
        banner_url = $"http://nowhere.example/{id}-strip.png",
        goto_url_android = $"https://play.example/{id}",
        delay_mins = delay,
        max_show_count = max,
        language = language,
    };

    private BannerMy Start(params RecordMyBanner[] promotions)
    {
        var own = ObjBase.Root!.Add<BannerMy>();
        own.Init(new RecordAds { myBanners = [.. promotions] });
        return own;
    }

    /// <summary>
    /// Dates are in ticks, so the minutes are multiplied by the ticks in a minute before they are
    /// taken from the present.
    /// </summary>
    private static void Shown(BannerMy own, string id, long minutesAgo, bool clicked = false, long count = 1) =>
        own.AddState(new RecordAdsState { id = id, date = FileTime.Now - minutesAgo * Minute, clicked = clicked, show_count = count });

    [Fact]
    public void A_promotion_never_shown_comes_first_and_then_the_one_due_soonest_the_earlier_on_a_tie()
    {
        var own = Start(Promo("a"), Promo("b"), Promo("c"), Promo("d"));
        // With a pause of 10 minutes, a and c are equally overdue, b is due in 5 minutes and d has
        // no entry yet. Once d was shown 3 minutes ago it is due in 7, and a wins over c by
        // standing first in the list.
        Shown(own, "a", minutesAgo: 1000);
        Shown(own, "b", minutesAgo: 5);
        Shown(own, "c", minutesAgo: 1000);
        Assert.Equal("d", own.GetNextInterstitial()!.id);

        Shown(own, "d", minutesAgo: 3);
        Assert.Equal("a", own.GetNextInterstitial()!.id);
    }

    [Fact]
    public void Shows_stop_at_the_limit_and_a_tap_stretches_the_pause()
    {
        var own = Start(Promo("limited", max: 2), Promo("free", max: 0));
        // Two shows out of two take this one out of the running, although it is long overdue.
        Shown(own, "limited", minutesAgo: 1000, count: 2);
        Shown(own, "free", minutesAgo: 1000, count: 50, clicked: true);
        // After a tap the pause is a day, so this one is due only in 440 minutes. It is returned
        // all the same, as the soonest of what is left.
        var free = own.GetNextInterstitial()!;
        Assert.Equal("free", free.id);

        var state = own.GetState("free")!;
        // The show date is in seconds: the stored ticks are converted, and 1440 minutes are added
        // in place of the promotion's own 10.
        Assert.Equal(state.date / (double)TimeSpan.TicksPerSecond + 1440 * 60, BannerMy.GetShowDate(state, free), 3);
    }

    [Fact]
    public void A_completed_show_updates_the_history_on_disk_and_a_tap_is_never_forgotten()
    {
        var own = Start(Promo("a"));
        // OnPlayComplete records the show for whatever adsNext holds, so it is set again before
        // the second call.
        own.adsNext = own.recordAds!.myBanners![0];
        own.OnPlayComplete(clicked: true);
        own.adsNext = own.recordAds.myBanners[0];
        own.OnPlayComplete(clicked: false);

        // Read back from disk and not from memory, which proves the save. The second show raises
        // the count to 2 but must not clear the tap of the first.
        var stored = JsonStoreClass.LoadFromJson<RecordAdsStates>(BannerMy.StatesFileName, encrypted: true)!.states.Single();
        Assert.Equal(("a", true, 2L), (stored.id, stored.clicked, stored.show_count));
        Assert.InRange(FileTime.Now - stored.date, 0, Minute);
    }

    [Fact]
    public void An_unreadable_history_counts_as_none()
    {
        // Has to be written before Start, because the history is loaded during Init.
        run.Files.Write(JsonStoreClass.FileNamePath(BannerMy.StatesFileName), "rubbish"u8);
        var own = Start(Promo("a"));
        Assert.Null(own.adsStates);
        Assert.Equal("a", own.GetNextInterstitial()!.id);
    }

    /// <summary>
    /// A null language fits any account, an empty one means Russian only, and a code such as "en"
    /// must match the account.
    /// </summary>
    [Theory]
    [InlineData(null, Language.English, true)]
    [InlineData("en", Language.English, true)]
    [InlineData("en", Language.Russian, false)]
    [InlineData("", Language.Russian, true)]
    [InlineData("", Language.English, false)]
    public void A_strip_banner_keeps_to_its_language(string? language, Language account, bool isBanner)
    {
        ACCOUNT.SetLanguage(account);
        Assert.Equal(isBanner, BannerMy.IsBanner(Promo("a", language)));
    }

    [Fact]
    public void Our_own_app_and_a_promotion_without_a_link_are_never_strip_banners_but_may_show_full_screen()
    {
        var own = Promo(ACCOUNT.APP_ID);
        Assert.False(BannerMy.IsBanner(own));
        var noLink = Promo("b");
        noLink.goto_url_android = null;
        Assert.False(BannerMy.IsBanner(noLink));
        Assert.Equal(ACCOUNT.APP_ID, Start(own).GetNextInterstitial()!.id);
    }

    [Fact]
    public void The_strip_rotates_through_the_eligible_banners_in_order()
    {
        ACCOUNT.SetLanguage(Language.Russian);
        var promotions = new[] { Promo("a"), Promo("skip", "en"), Promo("b"), Promo("c") };
        // Without a delay the strip moves on every frame, so five steps give five indexes.
        foreach (var promotion in promotions)
            promotion.banner_delay = 0;
        var own = Start(promotions);
        Assert.True(own.isBannerAvailable());
        run.Step();

        own.showBanner();
        List<int> shown = [];
        for (var frame = 0; frame < 5; frame++)
        {
            run.Step();
            shown.Add(own.banner_index);
        }
        // The index counts eligible banners only. The English one is left out for a Russian
        // account, so index 2 is c and the next step wraps to 0.
        Assert.Equal([0, 1, 2, 0, 1], shown);
        Assert.Equal(new Vector2(1024, 70), own.bannerSize());

        own.hideBanner();
        run.Step(3);
        // Hiding stops the rotation where it is: three more frames leave the index at 1.
        Assert.Equal(1, own.banner_index);
        Assert.False(own.isBannerVisible());
    }
}
