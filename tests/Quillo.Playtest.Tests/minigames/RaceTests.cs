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
        var (near, far) = (Place("rock", racer.Position with { Z = 10 }), Place("stone", racer.Position with { Z = 60 }));
        game.Step();

        Assert.True(Level.isCollided(near));
        Assert.False(Level.isCollided(far));
    }

    [Fact]
    public void The_last_crash_fails_the_race_once_its_sound_has_played_and_leaves_the_lives_bar_as_it_was()
    {
        var play = new LevelPlay(game, toLose: true);
        var lives = game["PROGRESS"].Get<ProgressBar>()!;
        (float Time, int Lives, int? Result)? lastCrash = null;
        game.Stepped += () => lastCrash ??= Level.currStars() == 0 ? (Level.Now, lives.GetCount(), play.Level.Result) : null;

        Assert.False(play.PlayToResult().Won);

        var (time, left, result) = lastCrash!.Value;
        Assert.Equal((1, null), (left, result));
        Assert.InRange(Level.Now - time, Level.crashAudio!.Length, float.PositiveInfinity);
    }

    private SceneObject Place(string proto, Vector3 at)
    {
        var obstacle = Level.Obj.Find(proto)!.Copy(Level.Obj);
        obstacle.ActiveSelf = true;
        obstacle.Position = at;
        return obstacle;
    }
}
