/*
 * Drives the crane level of "scene-1" through a Playthrough: the tests wrap it in a LevelPlay, tap
 * the take button or hit arrow keys, and read the outcome from the level's own state. Crane and
 * Circle look the level up afresh at each use, so they follow whatever Game.currGame holds. A
 * press counts only while the crane is free, so Settle has to run between actions that are meant
 * to take effect.
 */
namespace Quillo.Playtest.Tests;

public sealed class CraneTests : IDisposable
{
    private readonly Playthrough game = new("scene-1");

    public void Dispose() => game.Dispose();

    private GameLabirinthCrane Crane => (GameLabirinthCrane)Game.currGame!;

    private string Circle => Crane.Obj.Find("PROGRESS-CIRCLE")!.Find("txt")!.Get<ObjectText>()!.ShownText!;

    [Fact]
    public void Each_take_with_nothing_wanted_in_reach_costs_a_star_and_the_third_loses()
    {
        var play = new LevelPlay(game);
        var start = Crane.currNode;

        foreach (var (stars, left) in new[] { (2, "2"), (1, "1") })
        {
            TakeAndSettle(play);
            Assert.Equal((stars, left), (Crane.currStars(), Circle));
            Assert.Same(start, Crane.currNode);
        }

        TakeAndSettle(play);
        Assert.Equal(0, Crane.Result);
    }

    [Fact]
    public void Arrows_pressed_while_the_crane_is_busy_do_nothing_but_are_answered()
    {
        var play = new LevelPlay(game);
        var start = Crane.currNode!;

        play.Child.Tap(Crane.buttonTake!);
        // The tap just before has made the crane busy, so this key must be refused; the unchanged
        // node after Settle shows that it was not kept for later either.
        play.Child.Hit(Key.Left);
        Assert.True(ObjBase.HasAudio(Crane.onRefuseSound));
        Assert.True(Crane.buttonLeft!.Get<HeadShake>()?.IsShaking);
        Settle();
        Assert.Same(start, Crane.currNode);

        play.Child.Hit(Key.Left);
        // Comes while the crane is still on its way, so the journey ends one node to the left, not
        // two.
        play.Child.Hit(Key.Left);
        Settle();
        Assert.Same(GameMaze.getNodeTo(start, new Vector2(-1, 0)), Crane.currNode);
    }

    [Fact]
    public void The_help_trace_fades_as_pieces_are_delivered()
    {
        var play = new LevelPlay(game);
        Assert.All(Crane.TraceShown, dot => Assert.Equal(1, ObjBase.GetAlpha(dot), 0.01f));

        // PlayABit stands first so that every poll moves the play on before the state is read.
        game.WaitUntil(() => PlayABit(play) && Crane.currItemIndex == 1 && Crane.walkerState == GameLabirinthCrane.WalkerState.MOVE);
        Assert.NotEmpty(Crane.TraceShown);
        Assert.All(Crane.TraceShown, dot => Assert.Equal(0.2f, ObjBase.GetAlpha(dot), 0.01f));
        Assert.Equal(1, Crane.itemsPorgress!.GetCount());
    }

    private static bool PlayABit(LevelPlay play)
    {
        play.PlayUntil(play.Seconds + 0.1f);
        return true;
    }

    private void TakeAndSettle(LevelPlay play)
    {
        play.Child.Tap(Crane.buttonTake!);
        Settle();
    }

    /// <summary>
    /// IsOver ends the wait too, since the third empty take finishes the level.
    /// </summary>
    private void Settle() => game.WaitUntil(() => Crane.IsOver || (Crane.walkerState == GameLabirinthCrane.WalkerState.MOVE && !Crane.isWalking), limit: 5);
}
