/*
 * Checks when an obstacle meets the racer and how the last crash ends the race. The collision
 * tests put still obstacles at chosen depths through Place and ask the level directly, without
 * waiting for traffic. The crash test lets the player lose and watches each step for the moment
 * when the stars reach zero.
 */
namespace Quillo.Playtest.Tests;

public sealed class RaceTests : IDisposable
{
    private readonly Playthrough game = new("extra-race");

    public void Dispose() => game.Dispose();

    private GameRace Level => (GameRace)Game.currGame!;

    [Fact]
    public void Of_two_obstacles_in_line_with_the_racer_the_nearer_is_the_one_that_it_meets()
    {
        new LevelPlay(game);
        var racer = game["RACER"];
        // Both share the racer's X and Y, so only the depths of 10 and 60 tell them apart.
        var (near, far) = (Place("rock", racer.Position with { Z = 10 }), Place("stone", racer.Position with { Z = 60 }));
        game.Step();

        Assert.True(Level.isCollided(near));
        Assert.False(Level.isCollided(far));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_racer_held_against_a_road_edge_is_still_met_by_an_obstacle_that_reaches_it(int side)
    {
        var play = new LevelPlay(game);
        var racer = game["RACER"];
        var hold = new Vector2(0, -150);
        play.Child.Press(hold);
        // The finger is dragged 320 units to one side and kept down, and two seconds give the
        // racer time to reach the edge.
        play.Child.MoveTo(hold + new Vector2(side * 320, 0));
        game.Wait(2);
        var edge = game[side < 0 ? "edge-left" : "edge-right"];
        Assert.InRange(Math.Abs(racer.Position.X - edge.Position.X), 0, 300);

        Assert.True(Level.isCollided(Place("rock", racer.Position with { Z = 10 })));
    }

    [Fact]
    public void The_last_crash_fails_the_race_once_its_sound_has_played_and_leaves_the_lives_bar_as_it_was()
    {
        var play = new LevelPlay(game, toLose: true);
        var lives = game["PROGRESS"].Get<ProgressBar>()!;
        (float Time, int Lives, int? Result)? lastCrash = null;
        // The value is kept from the first step with no stars left, and later steps do not
        // overwrite it. At that moment the result must still be null and the bar must still show
        // one life.
        game.Stepped += () => lastCrash ??= Level.currStars() == 0 ? (Level.Now, lives.GetCount(), play.Level.Result) : null;

        Assert.False(play.PlayToResult().Won);

        var (time, left, result) = lastCrash!.Value;
        Assert.Equal((1, null), (left, result));
        Assert.InRange(Level.Now - time, Level.crashAudio!.Length, float.PositiveInfinity);
    }

    /// <summary>An obstacle of the race, held still at full size where it is put.</summary>
    private SceneObject Place(string proto, Vector3 at)
    {
        var obstacle = Level.Obj.Find(proto)!.Copy(Level.Obj);
        obstacle.ActiveSelf = true;
        obstacle.Add<GameRace_Item>();
        // The step lets the new item start its tweens, so that they can be stopped. Position,
        // scale and alpha are set after that, or the tweens could change them again.
        game.Step();
        obstacle.StopTweens();
        (obstacle.Position, obstacle.LocalScale) = (at, Vector3.One);
        obstacle.SetAlpha(1);
        return obstacle;
    }
}
