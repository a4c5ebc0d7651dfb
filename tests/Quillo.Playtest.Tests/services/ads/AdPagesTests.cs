/*
 * Follows ads through the pages that ask for them, with the example configuration from a loopback
 * host. ComeBackToTheLevels leads a run from the level select to the hub and back, which raises
 * the parental gate over a closed curtain; the gate tests go on from there by cancelling or
 * answering. The exit tests press Escape in the hub once an interstitial is loaded, and look for
 * the test ad in the world.
 */
namespace Quillo.Playtest.Tests;

/// <summary>Where the pages ask for ads: behind the gate when the level select comes back, and after the hub's exit question.</summary>
public sealed class AdPagesTests : IDisposable
{
    private readonly LoopbackHost host = new();

    public void Dispose() => host.Dispose();

    private static SceneObject? TestAd(AdsRun run) => run.World.Find(TestAdScreen.FullScreen);

    private static void Tap(AdsRun run, SceneObject? obj)
    {
        // Half a second lets a page, gate or ad that has just come up get ready for the tap.
        run.Wait(0.5f);
        run.Tap(obj!);
    }

    /// <summary>Plays the level select, goes to the hub and comes back once an interstitial is due.</summary>
    private static MenuEnterCode ComeBackToTheLevels(AdsRun run)
    {
        run.WaitUntil(() => Game.currGame is GameIndex { frozen: false });
        // The first arrival at the levels raises no gate; coming back does, once an ad is due.
        Assert.Null(MenuEnterCode.menuEnter);
        // Has to be waited for before leaving: the return asks for the gate when an interstitial
        // is due, and none is in the first seconds of a run.
        run.WaitUntil(BANNER.RequiredInterstitial);
        Tap(run, Game.currGame!.Obj.Find("button-close"));
        run.WaitUntil(() => Game.currGame is GameMain { frozen: false });
        Tap(run, ((GameMain)Game.currGame!).items[0].Obj);
        run.WaitUntil(() => MenuEnterCode.menuEnter is { IsWaitingForChoice: true });
        return MenuEnterCode.menuEnter!;
    }

    [Fact]
    public void The_gate_before_the_ad_stands_in_front_of_the_curtain_and_cancelling_it_lowers_the_curtain()
    {
        using var run = new AdsRun(host, "index");
        var gate = ComeBackToTheLevels(run);
        var curtain = PUBLIC.DARKNESS!;
        Assert.Equal(1, curtain.GetAlpha());
        var nearest = curtain.Obj.Position.Z;
        // A smaller Z is nearer to the viewer. The curtain is fully opaque, so a visible part of
        // the gate at or behind its depth would be hidden.
        Assert.All(gate.Obj.SelfAndDescendants().Where(part => part.Visual is not null), part => Assert.True(part.Position.Z < nearest, part.Name));

        Tap(run, gate.Obj.Find("button-close"));
        run.WaitUntil(() => curtain.GetAlpha() == 0, limit: 3);
        // Cancelling costs the child nothing: the level select starts all the same, just without
        // the ad.
        Assert.True(Game.currGame is GameIndex { started: true });
        Assert.Null(TestAd(run));
    }

    [Fact]
    public void The_right_sum_shows_the_ad_and_its_end_lowers_the_curtain()
    {
        using var run = new AdsRun(host, "index");
        var gate = ComeBackToTheLevels(run);
        foreach (var digit in gate.Answer)
            Tap(run, gate.Obj.Find($"{digit}"));
        Tap(run, gate.Obj.Find("OK"));
        run.WaitUntil(() => TestAd(run) is not null);
        // The curtain stays closed behind the ad and is lowered after the ad has been closed.
        Assert.Equal(1, PUBLIC.DARKNESS!.GetAlpha());

        Tap(run, TestAd(run)!.Find("close"));
        run.WaitUntil(() => PUBLIC.DARKNESS.GetAlpha() == 0, limit: 3);
        Assert.True(Game.currGame is GameIndex { started: true });
    }

    [Fact]
    public void The_exit_question_brings_an_ad_a_second_later_when_the_configuration_asks_for_one()
    {
        using var run = new AdsRun(host);
        run.WaitUntil(() => Game.currGame is GameMain { frozen: false } && BANNER.HasInterstitial());
        run.Hit(Key.Escape);
        // Brackets the one-second delay: no ad at 0.8 seconds, an ad at 1.2, with the exit
        // question still there.
        run.Wait(0.8f);
        Assert.Null(TestAd(run));
        run.Wait(0.4f);
        Assert.NotNull(TestAd(run));
        Assert.NotNull(((GameMain)Game.currGame!).menuExit);
    }

    [Fact]
    public void Without_ads_on_exit_the_exit_question_comes_alone()
    {
        // AdsRun has stored its default answer by the time the hook runs, so this assignment
        // replaces it. The replaced text must match the example file to the space, or the setting
        // stays on.
        using var run = new AdsRun(host, before: _ => host.Answers[AdsRun.ConfigurationPath] =
            AdsRun.Scramble(AdsRun.ExampleConfiguration(host).Replace("\"show_ads_on_exit\": true", "\"show_ads_on_exit\": false")));
        run.WaitUntil(() => Game.currGame is GameMain { frozen: false } && BANNER.HasInterstitial());
        run.Hit(Key.Escape);
        // Three seconds is well past the moment at which the ad would have come.
        run.Wait(3);
        Assert.Null(TestAd(run));
    }
}
