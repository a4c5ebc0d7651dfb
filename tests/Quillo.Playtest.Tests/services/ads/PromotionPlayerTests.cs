/*
 * Drives BannerMyShowController, the player for the game's own full-screen promotions, with
 * pictures, videos and bundles from the example host. The constructor brings a run to an unfrozen
 * hub; Show then starts a promotion over it and collects what the player reports at its end. Tests
 * with another network or decoder start a second AdsRun on top, and the static Player then belongs
 * to that one. Time is moved in steps around the moments when the close button or the end picture
 * is due.
 */
namespace Quillo.Playtest.Tests;

/// <summary>Our full-screen promotions over the hub, from the example web host, through a child's taps.</summary>
public sealed class PromotionPlayerTests : IDisposable
{
    private readonly LoopbackHost host = new();
    private readonly AdsRun run;
    /// <summary>
    /// One entry for each promotion that ended: true when the child followed its link, false when
    /// it was closed or had nothing to show.
    /// </summary>
    private readonly List<bool> ends = [];

    public PromotionPlayerTests()
    {
        run = new AdsRun(host);
        run.WaitForProviders();
        run.WaitUntil(() => Game.currGame is { frozen: false });
    }

    public void Dispose()
    {
        run.Dispose();
        host.Dispose();
    }

    private BannerMyShowController? Player => BannerMyShowController.Instance;

    /// <summary>
    /// False as well when there is no player or no button yet, so a test that expects true also
    /// proves that both exist.
    /// </summary>
    private bool CloseShows => Player?.buttonClose?.IsActive == true;

    private AudioSource Music => SoundManager.MANAGER!.GetAudioSource();

    /// <summary>
    /// Parses the example anew on each call, so a test may change its record without touching
    /// another's. Index 0 is a picture, 1 a video and 2 a bundle.
    /// </summary>
    private RecordMyBanner Promotion(int index) =>
        JsonStoreClass.ParseJson<RecordAds>(AdsRun.ExampleConfiguration(host))!.myBanners![index];

    private void Show(RecordMyBanner promotion)
    {
        // The half second counts towards the promotion's delays, so later waits in a test start
        // from 0.5 and not from zero.
        BannerMyShowController.Show(promotion, null, ends.Add);
        run.Wait(0.5f);
    }

    [Fact]
    public void A_picture_stops_the_page_shows_its_close_button_after_the_delay_and_gives_the_page_back_with_its_music()
    {
        var hub = Game.currGame!;
        var music = Music.Clip;
        Show(Promotion(0));
        // The page is switched off as a whole, which is why its state and its music have to be
        // restored afterwards.
        Assert.False(hub.Obj.IsActive);
        Assert.NotNull(Player!.image!.Source);
        Assert.False(CloseShows);
        run.Wait(2.8f);
        Assert.True(CloseShows);

        run.Tap(Player.buttonClose!);
        run.Wait(2);
        Assert.Equal([false], ends);
        Assert.True(hub.Obj.IsActive);
        Assert.Null(Player);
        Assert.Same(music, Music.Clip);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void The_player_keeps_its_own_event_system_only_while_the_game_has_none_at_work()
    {
        // With the page switched off, the page's event system is off too, and the player's takes the pointer.
        Show(Promotion(0));
        Assert.Equal(Player!.Obj.GetInTree<EventSystem>(), run.World.FindAll<EventSystem>());
        Player.Close();
        run.Step(2);

        // Added under ROOT, which stays on while the page is off, so this time the player finds an
        // event system at work and removes its own.
        new SceneObject("another", ROOT.Instance!.Obj).Add<EventSystem>();
        Show(Promotion(0));
        Assert.Empty(Player!.Obj.GetInTree<EventSystem>());
        Assert.Single(run.World.FindAll<EventSystem>());
        Assert.Contains(run.Log.Info, line => line.Contains("destroy eventSystem event-system", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_follows_the_link_past_the_gate_and_without_a_link_does_nothing()
    {
        var hub = Game.currGame!;
        var linked = Promotion(0);
        Show(linked);
        run.Tap(Player!.image!.Obj);
        // The promotion ends on the tap itself, before the gate is answered; the link is opened
        // only after the gate.
        Assert.Equal([true], ends);
        run.Wait(1);
        Assert.Empty(run.Device.Opened);
        Assert.True(hub.Obj.IsActive);
        GrownUp.PassGate(run);
        Assert.Equal(linked.goto_url_android, Assert.Single(run.Device.Opened).ToString());

        var unlinked = Promotion(0);
        unlinked.goto_url_android = null;
        Show(unlinked);
        run.Tap(Player!.image!.Obj);
        run.Step(2);
        // Still the one entry from the linked promotion: the tap without a link ended nothing, and
        // the player stays.
        Assert.Equal([true], ends);
        Assert.NotNull(Player);
    }

    [Theory]
    [InlineData(10, 30, 10, true)]
    [InlineData(0, 5, 5, false)]
    [InlineData(0, 0, 0, false)]
    public void A_bundle_plays_until_its_end_picture_or_its_close_button(float duration, int closeDelay, float closeAt, bool endPicture)
    {
        // With a duration of 10 and a button delay of 30, the end picture brings the button at 10
        // seconds. A duration of 0 sets no end: the bundle goes on playing, and the button comes
        // after its own delay of 5, or at once for 0.
        var promotion = Promotion(2);
        (promotion.bundle_duration_sec, promotion.delay_close_button_secs) = (duration, closeDelay);
        Show(promotion);
        Assert.NotNull(Player!.bundle);
        Assert.NotNull(Player.bundle!.Find("bubble-1"));
        if (closeAt > 1)
        {
            // Show has used 0.5 seconds, so for a limit of 10 this check falls at 9.5 and the next
            // at 10.5.
            run.Wait(closeAt - 1);
            Assert.False(CloseShows);
        }
        run.Wait(1);
        Assert.True(CloseShows);
        Assert.Equal(endPicture, Player.image!.Obj.IsActive);
        Assert.Equal(!endPicture, Player.bundleContainer!.Obj.IsActive);
        Assert.Empty(ends);
    }

    [Theory]
    [InlineData(HostMode.Rubbish)]
    [InlineData(HostMode.Absent)]
    public void A_bundle_that_does_not_arrive_ends_at_once_on_its_picture(HostMode mode)
    {
        var promotion = Promotion(2);
        // Makes sure that the end picture can be loaded, so the bundle is the one thing that
        // fails.
        host.Answers[new Uri(promotion.pic_url!).AbsolutePath] = File.ReadAllBytes(Path.Combine(LoopbackHost.ExampleFolder, "resources/zozu.brumbelton.quillo/promo-stars.png"));
        // The mode only picks the bundle's address here: a picture in place of a bundle, or a port
        // on which nothing answers. The host itself goes on working.
        promotion.bundle_url_android = mode == HostMode.Rubbish ? run.Url("promo-stars.png") : "http://127.0.0.1:1/none.bundle";
        Show(promotion);
        Assert.True(CloseShows);
        Assert.True(Player!.image!.Obj.IsActive);
        Assert.Null(Player.bundle);
    }

    /// <summary>Whichever of its media a promotion waits for, its picture first or the video or bundle after it.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_promotion_whose_media_never_come_still_lets_the_child_go(int index, bool withPicture)
    {
        var promotion = Promotion(index);
        // Without a picture to wait for, the player goes straight on to the video.
        if (!withPicture)
            promotion.pic_url = null;
        // The adjust hook is applied after AdsRun has set its own network, so the stalled one
        // wins. The promotion itself comes from the example file and needs no download.
        using var stalled = new AdsRun(host, adjust: services => services with { Network = new StalledNetwork() });
        stalled.WaitUntil(() => Game.currGame is { frozen: false });
        BannerMyShowController.Show(promotion, null, ends.Add);
        // Looks half a second before and half a second after the longest wait, when the close
        // button must come although nothing has arrived.
        stalled.Wait(BannerMyShowController.MostWaitForMedia - 0.5f);
        Assert.False(CloseShows);
        stalled.Wait(1);
        Assert.True(CloseShows);
        stalled.Tap(Player!.buttonClose!);
        Assert.Equal([false], ends);
    }

    [Fact]
    public void A_picture_that_comes_late_keeps_the_close_button_that_came_before_it()
    {
        var network = new HeldNetwork(host);
        using var slow = new AdsRun(host, adjust: services => services with { Network = network });
        slow.WaitUntil(() => Game.currGame is { frozen: false });
        BannerMyShowController.Show(Promotion(0), null, ends.Add);
        // Goes past the longest wait while the picture is still held, so the button is already
        // there when the picture comes.
        slow.Wait(BannerMyShowController.MostWaitForMedia + 1);
        Assert.True(CloseShows);

        network.Release();
        slow.WaitUntil(() => Player!.image!.Obj.IsActive);
        Assert.True(CloseShows);
        Assert.Empty(ends);
    }

    [Fact]
    public void A_video_plays_to_its_end_and_only_then_shows_its_picture_and_the_close_button()
    {
        var frame = File.ReadAllBytes(Path.Combine(LoopbackHost.ExampleFolder, "resources/zozu.brumbelton.quillo/promo-garden.png"));
        // Fifty frames at 25 a second make a clip of 2 seconds; decoding is replaced, so the
        // length does not depend on a real video file.
        using var video = new AdsRun(host, adjust: services => services with { Video = new ReadyDecoder(new VideoClip([.. Enumerable.Repeat(frame, 50)], 25)) });
        video.WaitUntil(() => Game.currGame is { frozen: false });
        BannerMyShowController.Show(Promotion(1), null, ends.Add);
        video.WaitUntil(() => Player?.player is { IsPlaying: true });
        Assert.False(Player!.image!.Obj.IsActive);

        // Short of the 2 seconds nothing may be closed; 0.4 seconds later, at about 2.2, the
        // picture has replaced the video and the button is there.
        video.Wait(1.8f);
        Assert.False(CloseShows);
        video.Wait(0.4f);
        Assert.True(CloseShows);
        Assert.True(Player.image.Obj.IsActive);
        Assert.False(Player.player!.Obj.IsActive);
        video.Wait(0.5f);
        video.Tap(Player.buttonClose!);
        Assert.Equal([false], ends);
    }

    [Fact]
    public void A_promotion_with_nothing_to_show_ends_at_once()
    {
        var empty = new RecordMyBanner { id = "nothing" };
        BannerMyShowController.Show(empty, null, ends.Add);
        BannerMyShowController.Show(null, null, ends.Add);
        // Checked without a frame in between: an empty record and null both report their end
        // inside the call, and the page is never switched off.
        Assert.Equal([false, false], ends);
        Assert.True(Game.currGame!.Obj.IsActive);
    }

    [Fact]
    public void Our_promotion_is_the_rewarded_video_and_the_history_paces_the_next()
    {
        run.WaitUntil(() => BANNER.HasRewardedVideo());
        List<string> results = [];
        BANNER.ShowRewardedVideo((result, reward) => results.Add($"{result} {reward}"));
        // Long enough for the picture's close button to appear, since tapping it is what ends the
        // promotion.
        run.Wait(3.5f);
        run.Tap(Player!.buttonClose!);

        // A promotion of our own that is closed with its button counts as complete, with a reward
        // of 0.
        Assert.Equal(["Complete 0"], results);
        // The shown promotion is written to the encrypted history, and the next one chosen is a
        // different one, garden after lantern.
        var history = JsonStoreClass.LoadFromJson<RecordAdsStates>(BannerMy.StatesFileName, encrypted: true)!;
        Assert.Equal("zozu.brumbelton.lantern", history.states.Single().id);
        Assert.Equal("zozu.brumbelton.garden", BannerMy.Instance!.adsNext!.id);
    }

    /// <summary>A network on which no request ever ends.</summary>
    private sealed class StalledNetwork : INetwork
    {
        /// <summary>
        /// The task is never completed and the cancellation is ignored, so the player has to give
        /// up by its own clock.
        /// </summary>
        public Task<byte[]> Get(Uri address, WebLimits limits, CancellationToken cancellation) => new TaskCompletionSource<byte[]>().Task;
    }

    /// <summary>Has every video decoded at once, as the given clip.</summary>
    private sealed class ReadyDecoder(VideoClip clip) : IVideoDecoder
    {
        public Task<VideoClip> Decode(string path, CancellationToken cancellation) => Task.FromResult(clip);
    }

    [Theory]
    [InlineData("zozu.brumbelton.garden", true)]
    [InlineData("zozu.brumbelton.nowhere", false)]
    public void A_promotion_asked_for_by_its_id_shows_once_over_the_first_page(string id, bool known)
    {
        using var previewHost = new LoopbackHost();
        // The hook sets the id before the game starts, on top of the settings that AdsRun has just
        // made.
        using var preview = new AdsRun(previewHost, before: started => GameSettings.Current = GameSettings.Current with { PreviewPromotion = id });
        preview.WaitUntil(() => Game.currGame is { frozen: false });
        preview.Wait(1);

        // A known id shows its promotion and logs no error that names it; an unknown one shows
        // nothing and logs exactly one.
        Assert.Equal(known ? id : null, BannerMyShowController.Instance?.ads?.id);
        Assert.Equal(known ? 0 : 1, preview.Log.Errors.Count(line => line.Contains(id, StringComparison.Ordinal)));
        BannerMyShowController.Instance?.Close();
        // Half a minute after closing, the promotion must not have come back: the request by id is
        // used up by one showing.
        preview.Wait(30);
        Assert.Null(BannerMyShowController.Instance);
    }
}
