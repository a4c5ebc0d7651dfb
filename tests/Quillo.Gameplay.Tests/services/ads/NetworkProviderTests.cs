/*
 * Runs the two ad providers against fake networks and compares the results that their callbacks
 * deliver. For the banner network the test itself plays the server: StartAdmob reports it ready,
 * which sets off the first requests, and Load answers one of them with an ad that the test can
 * then open, close or fail. Callback results are gathered as text in the results list, so both
 * their values and their order are checked. Waiting moves the run's clock, which is how the delays
 * before a new request are measured.
 */
namespace Quillo.Gameplay.Tests;

/// <summary>What the two network providers pass, and how each settles its callbacks, against scripted networks.</summary>
public sealed class NetworkProviderTests : IDisposable
{
    private readonly GameplayRun run = new();
    private readonly ScriptedAdNetwork network = new();
    private readonly List<string> results = [];

    public NetworkProviderTests()
    {
        // The keyword and the network are put in place before any provider is created, because its
        // requests draw on both.
        GameSettings.Current = new GameSettings { AdKeyword = "kids" };
        AdNetworks.Banners = network;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Calling Ready stands for the network finishing its start. After it, request 0 is the
    /// interstitial and request 1 the rewarded ad, and the tests rely on those indexes.
    /// </summary>
    private BannerAdmob StartAdmob(string? banner = "b", string? interstitial = "i", string? rewarded = "r")
    {
        var admob = ObjBase.Root!.Add<BannerAdmob>();
        admob.Init(banner, interstitial, rewarded);
        network.Ready!("ok");
        return admob;
    }

    /// <summary>
    /// Answers the request at that index, so the request must already have been made. Later
    /// requests are added at the end.
    /// </summary>
    private ScriptedAdNetwork.ScriptedAd Load(int index)
    {
        var ad = new ScriptedAdNetwork.ScriptedAd();
        network.Loads[index].Answer(ad, null);
        return ad;
    }

    [Fact]
    public void Only_interstitial_and_rewarded_requests_carry_the_keyword()
    {
        var admob = StartAdmob();
        admob.showBanner();
        Assert.Equal(["interstitial", "rewarded"], network.Loads.Select(load => load.Kind));
        Assert.All(network.Loads, load => Assert.Equal(["kids"], load.Request.Keywords));
        Assert.Empty(Assert.Single(network.Banner!.Requests).Keywords);
    }

    [Fact]
    public void An_interstitial_settles_a_pending_callback_and_reloads_17_seconds_after_it_ends()
    {
        var admob = StartAdmob();
        var first = Load(0);
        admob.showInterstitial(result => results.Add($"first {result}"));
        Assert.True(first.IsShown);
        // The first ad is still up, so this call has nothing new to show. It takes over the wait:
        // the first callback is settled at once with None, and closing the ad then settles the
        // second with Complete.
        admob.showInterstitial(result => results.Add($"second {result}"));
        first.Close();
        Assert.Equal(["first None", "second Complete"], results);

        var loads = network.Loads.Count;
        // At 16.5 seconds nothing new has been asked for; at 17.5 exactly one more request has.
        run.Wait(16.5f);
        Assert.Equal(loads, network.Loads.Count);
        run.Wait(1);
        Assert.Equal(loads + 1, network.Loads.Count);
    }

    [Fact]
    public void An_interstitial_with_nothing_loaded_or_that_fails_to_show_completes_at_once()
    {
        var admob = StartAdmob();
        admob.showInterstitial(result => results.Add($"{result}"));
        // The same request is answered twice, first with a failure and then, through Load(0), with
        // an ad. That gives a shown ad that fails without waiting for a reload.
        network.Loads[0].Answer(null, "no fill");
        var ad = Load(0);
        admob.showInterstitial(result => results.Add($"{result}"));
        ad.Fail();
        Assert.Equal(["Complete", "Complete"], results);
    }

    /// <summary>
    /// Null means the ad was closed before any reward was given, which reports 0. An amount of 2.5
    /// is reported as 3.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(2.5, 3)]
    [InlineData(1.0, 1)]
    public void A_rewarded_ad_reports_its_reward_rounded_up(double? amount, int reward)
    {
        var admob = StartAdmob();
        var ad = Load(1);
        admob.showRewardedVideo((result, value) => results.Add($"{result} {value}"));
        if (amount is { } earned)
            ad.Reward!(earned);
        ad.Close();
        Assert.Equal([$"None {reward}"], results);
    }

    [Fact]
    public void A_rewarded_ad_that_fails_or_was_never_loaded_pays_nothing_not_the_last_reward()
    {
        var admob = StartAdmob();
        var paid = Load(1);
        admob.showRewardedVideo((result, value) => results.Add($"{result} {value}"));
        paid.Reward!(2);
        paid.Close();

        // The paid ad is used up and no other is loaded, so this call fails at once. It must
        // report -1 and not the 2 left from the earlier show.
        admob.showRewardedVideo((result, value) => results.Add($"{result} {value}"));
        admob.requestRewardedVideo();
        // Requests 0 and 1 come from the start, so index 2 is the one just made by
        // requestRewardedVideo.
        var failing = Load(2);
        admob.showRewardedVideo((result, value) => results.Add($"{result} {value}"));
        failing.Fail();
        Assert.Equal(["None 2", "None -1", "None -1"], results);
    }

    [Fact]
    public void A_failed_banner_hands_over_to_our_strip_and_asks_once_more_7_seconds_later()
    {
        var admob = StartAdmob();
        admob.showBanner();
        network.Banner!.Fail();
        Assert.False(admob.isBannerVisible());
        // The single retry falls between 6.5 and 7.5 seconds. It is not answered, and ten more
        // seconds bring no third request.
        run.Wait(6.5f);
        Assert.Single(network.Banner.Requests);
        run.Wait(1);
        Assert.Equal(2, network.Banner.Requests.Count);
        run.Wait(10);
        Assert.Equal(2, network.Banner.Requests.Count);

        admob.showBanner();
        network.Banner.Succeed();
        Assert.True(network.Banner.IsShown);
    }

    [Fact]
    public void Nothing_is_requested_while_a_full_screen_ad_covers_the_screen()
    {
        var admob = StartAdmob();
        var ad = Load(0);
        admob.showInterstitial(null);
        // Showing alone does not report the ad as open; this event does. The 20 seconds waited
        // below outlast the usual 17, so the lack of a request is due to the open ad.
        ad.Open();
        admob.scheduleRequestInterstitial();
        var loads = network.Loads.Count;
        run.Wait(20);
        Assert.Equal(loads, network.Loads.Count);
    }

    /// <summary>
    /// Null stands for a show that failed. Everything but a completed video reports -1, so a caller
    /// can tell it from a real reward.
    /// </summary>
    [Theory]
    [InlineData(VideoAdCompletion.Completed, "Closed 1")]
    [InlineData(VideoAdCompletion.Skipped, "Closed -1")]
    [InlineData(VideoAdCompletion.Unknown, "Closed -1")]
    [InlineData(null, "Closed -1")]
    public void A_video_pays_only_when_it_was_watched_to_the_end(VideoAdCompletion? completion, string result)
    {
        var videos = new TestVideoAdNetwork();
        AdNetworks.Videos = videos;
        var provider = ObjBase.Root!.Add<BannerUnityAds>();
        provider.Init("1234567");
        // The provider becomes ready during a frame, not within Init.
        run.Step();
        Assert.True(provider.IsReady && provider.hasRewardedVideo());

        provider.showRewardedVideo((kind, reward) => results.Add($"{kind} {reward}"));
        if (completion is { } state)
            provider.OnUnityAdsShowComplete("", state);
        else
            provider.OnUnityAdsShowFailure("", VideoAdError.Unknown, "could not show");
        Assert.Equal([result], results);
        // The completion was reported by hand, so the ad screen may still be up and is removed
        // here.
        run.World.Find(TestAdScreen.FullScreen)?.Destroy();
    }

    [Fact]
    public void The_video_provider_logs_its_flags_when_they_change_not_each_time_it_is_asked()
    {
        var videos = new TestVideoAdNetwork();
        AdNetworks.Videos = videos;
        var provider = ObjBase.Root!.Add<BannerUnityAds>();
        provider.Init("1234567");
        // The only time the test asks by itself, before any frame has run, hence the first line
        // with both flags false. The later lines come from calls made while the run goes on.
        provider.hasRewardedVideo();
        run.Step();
        provider.showRewardedVideo((kind, reward) => results.Add($"{kind} {reward}"));
        run.Wait(2);
        run.World.Find(TestAdScreen.FullScreen)!.Get<TestAdScreen>()!.Close();
        run.Wait(2);

        // The four lines follow one video: not started, ready, used up by the show and loaded
        // again. Splitting into two parts at the first space removes the method name and keeps
        // both flags.
        Assert.Equal(
            ["initialised=False loaded=False", "initialised=True loaded=True", "initialised=True loaded=False", "initialised=True loaded=True"],
            run.Log.Info.Where(line => line.StartsWith("UnityAds.hasRewardedVideo", StringComparison.Ordinal)).Select(line => line.Split(' ', 2)[1]));
    }
}
