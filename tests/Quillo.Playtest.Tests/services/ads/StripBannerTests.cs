/*
 * Drives the hub's strip banner through a simulated run against a loopback web host, once with a
 * picture that arrives and once with one that does not. Each test waits for the providers before
 * asking for the banner, then checks the static BANNER calls or the scene object behind the
 * banner's instance.
 */
namespace Quillo.Playtest.Tests;

/// <summary>Our own strip banner along the bottom of the hub, from the example web host.</summary>
public sealed class StripBannerTests : IDisposable
{
    private readonly LoopbackHost host = new();

    public void Dispose() => host.Dispose();

    private static SceneObject? Picture => BannerMyBanner.Instance?.banner?.Obj;

    [Fact]
    public void The_strip_shows_once_its_picture_has_come_and_a_tap_follows_its_link_past_the_gate()
    {
        using var run = new AdsRun(host);
        run.WaitForProviders();
        BANNER.ShowBanner();
        run.WaitUntil(() => Picture?.IsActive == true);
        Assert.True(BANNER.IsBannerVisible());
        Assert.Equal(new Vector2(1024, 70), BANNER.getSize());

        run.Wait(0.5f);
        run.Tap(Picture!);
        run.Wait(1);
        // The tap alone must open nothing; the link may reach the device only after the gate is
        // passed.
        Assert.Empty(run.Device.Opened);
        GrownUp.PassGate(run);
        Assert.Equal("https://play.google.com/store/apps/details?id=zozu.brumbelton.lantern", Assert.Single(run.Device.Opened).ToString());

        BANNER.HideBanner();
        Assert.False(Picture!.IsActive);
        Assert.False(BANNER.IsBannerVisible());
    }

    [Fact]
    public void A_strip_whose_picture_does_not_come_stays_hidden()
    {
        using var run = new AdsRun(host);
        run.WaitForProviders();
        // Switched only now, so that the providers have already started on the host's normal
        // answers.
        host.Mode = HostMode.Rubbish;
        BANNER.ShowBanner();
        run.Wait(2);
        Assert.NotNull(BannerMyBanner.Instance);
        Assert.False(Picture!.IsActive);
        Assert.Empty(run.Log.Exceptions);
    }
}
