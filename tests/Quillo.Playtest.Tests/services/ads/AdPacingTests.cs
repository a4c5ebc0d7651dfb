/*
 * Tests when BANNER lets an interstitial or a rewarded video appear, and what the callbacks
 * report. The constructor starts a run and waits for the providers; the tests then move the
 * world's clock to just before and just after each limit. A shown test ad is found by name in the
 * world and closed by a tap, and the next wait is measured from the moment of showing.
 */
namespace Quillo.Playtest.Tests;

/// <summary>The one clock that paces interstitials and rewarded videos, through the stand-in networks' test ads.</summary>
public sealed class AdPacingTests : IDisposable
{
    /// <summary>
    /// With no host to answer, the built-in configuration applies, the one that includes the video
    /// network.
    /// </summary>
    private readonly LoopbackHost host = new(HostMode.Absent);
    private readonly AdsRun run;

    public AdPacingTests()
    {
        run = new AdsRun(host);
        run.WaitForProviders();
    }

    public void Dispose()
    {
        run.Dispose();
        host.Dispose();
    }

    private SceneObject? TestAd => run.World.Find(TestAdScreen.FullScreen);

    private void CloseTestAd()
    {
        run.Wait(0.5f);
        run.Tap(TestAd!.Find("close")!);
    }

    [Fact]
    public void Interstitials_may_come_from_15_seconds_after_start_and_then_30_seconds_apart()
    {
        // An ad is already loaded here, so it is the clock alone that holds it back: not due at
        // 14.9 seconds, due at 15.
        run.WaitUntil(() => run.World.RealTime >= 14.9f);
        Assert.True(BANNER.HasInterstitial());
        Assert.False(BANNER.RequiredInterstitial());
        run.WaitUntil(() => run.World.RealTime >= 15);
        Assert.True(BANNER.RequiredInterstitial());

        List<BannerResult> results = [];
        BANNER.ShowInterstitial(results.Add);
        var shownAt = run.World.RealTime;
        CloseTestAd();
        Assert.Equal([BannerResult.Complete], results);
        Assert.Null(TestAd);

        run.WaitUntil(() => BANNER.HasInterstitial(), limit: 20);
        // The next ad is loaded about 18 seconds after the last was shown, well before the 30
        // seconds are over, so the checks below again test the clock and not the loading.
        Assert.InRange(run.World.RealTime - shownAt, 17, 19);
        run.WaitUntil(() => run.World.RealTime - shownAt >= 29.9f);
        Assert.False(BANNER.RequiredInterstitial());
        run.WaitUntil(() => run.World.RealTime - shownAt >= 30);
        Assert.True(BANNER.RequiredInterstitial());
    }

    [Fact]
    public void A_rewarded_video_pays_once_finished_and_holds_back_the_next_interstitial()
    {
        run.WaitUntil(() => run.World.RealTime >= 30);
        // The first frame at or after 30 seconds is still too early for a video; the frame after
        // it is not.
        Assert.False(BANNER.RequiredRewardedVideo());
        run.Step();
        Assert.True(BANNER.RequiredRewardedVideo());

        List<(BannerResult, int)> results = [];
        BANNER.ShowRewardedVideo((result, reward) => results.Add((result, reward)));
        var shownAt = run.World.RealTime;
        CloseTestAd();
        Assert.Equal([(BannerResult.Closed, 1)], results);
        run.WaitUntil(() => run.World.RealTime - shownAt >= 29.5f);
        // The video restarts the interstitials' clock: 29.5 seconds after it none is due, at 30.5
        // one is.
        Assert.False(BANNER.RequiredInterstitial());
        run.Wait(1);
        Assert.True(BANNER.RequiredInterstitial());
        Assert.False(BANNER.RequiredRewardedVideo());
    }

    [Fact]
    public void With_nothing_to_show_the_callback_comes_before_the_call_returns()
    {
        // Packaged settings leave the ads off. No frame passes between the calls and the check, so
        // the callbacks must have run inside the calls, the video's with a reward of -1.
        using var off = new AdsRun(host, before: _ => GameSettings.Current = GameSettings.LoadPackaged());
        List<string> calls = [];
        BANNER.ShowInterstitial(result => calls.Add($"{result}"));
        BANNER.ShowRewardedVideo((result, reward) => calls.Add($"{result} {reward}"));
        Assert.Equal(["None", "None -1"], calls);
        Assert.Equal(Vector2.Zero, BANNER.getSize());
        Assert.False(BANNER.IsBannerVisible());
    }
}
