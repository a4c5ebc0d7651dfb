/*
 * Plays the piece-flicking level, where a piece is pulled back and shoots off the other way. Pull
 * presses a piece and holds the pointer, so a test can inspect the aim before it releases. TakeOff
 * clears pieces from the board to set up endgames. Two indices in the level tell the phase:
 * currItemIndex is the piece being aimed, throwItemIndex the one still moving, and each is -1 when
 * there is none. The result is settled only after a shot has ended.
 */
namespace Quillo.Playtest.Tests;

public sealed class ChapayTests : IDisposable
{
    private readonly Playthrough game = new("scene-4");
    private readonly LevelPlay play;

    public ChapayTests() => play = new LevelPlay(game);

    private GameChapay Level => (GameChapay)play.Level;

    private GameChapay_Item Mine(int index) => Level.itemsMy[index]!;

    private GameChapay_Item Theirs(int index) => Level.itemsEnemy[index]!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Speed is ten times the pull, from 75 giving 750 to 150 giving 1500. A pull of 35 is too
    /// short to shoot, and one of 450 gives no more than 150 does.
    /// </summary>
    [Theory]
    [InlineData(0, 35, 0)]
    [InlineData(1, 75, 750)]
    [InlineData(2, 150, 1500)]
    [InlineData(3, 450, 1500)]
    public void A_pull_pushes_the_other_way_in_proportion_up_to_the_longest(int index, float pull, float speed)
    {
        var piece = Mine(index);

        Pull(piece, new Vector2(0, -pull));
        game.Release();

        // The tolerance grows with the speed, since some may be lost before it is read: 16 at 750,
        // 31 at 1500, and 1 for a piece that must stand still.
        Assert.Equal(speed, piece.getRigidBody().Velocity.Y, speed / 50 + 1);
        Assert.Equal(0, piece.getRigidBody().Velocity.X, 1);
        Assert.Equal(speed > 0 ? index : -1, Level.throwItemIndex);
        Assert.False(Level.trace!.ActiveSelf);
    }

    [Fact]
    public void The_aiming_row_shrinks_from_the_piece_and_points_where_it_will_go()
    {
        Pull(Mine(1), new Vector2(-75, 0));

        var dots = Level.trace!.Children;
        Assert.True(Level.trace.ActiveSelf);
        Assert.Equal(10, dots.Count);
        Assert.Equal((1, 0.5f), (dots[0].LocalScale.X, dots[9].LocalScale.X));
        var span = dots[9].Position - dots[0].Position;
        // A pull of 75 is half the longest, so the row has half its full length. Ten dots have
        // nine gaps, hence nine tenths: a maximum of 200 would give a span of 90.
        Assert.Equal(Level.maxTraceLenght / 2 * 9 / 10, span.X, 0.5f);
        Assert.Equal(0, span.Y, 0.5f);
        Assert.Equal(Mine(1).Obj.Position.Z - 5, dots[0].Position.Z, 0.01f);
    }

    [Fact]
    public void While_a_shot_piece_moves_no_other_can_be_aimed()
    {
        Pull(Mine(0), new Vector2(0, -100));
        game.Release();

        Pull(Mine(3), new Vector2(0, -100));

        // The second pull must not select a piece, while the first stays the one in motion.
        Assert.Equal((-1, 0), (Level.currItemIndex, Level.throwItemIndex));
        Assert.False(Level.trace!.ActiveSelf);
    }

    [Fact]
    public void A_shot_piece_that_keeps_going_is_stopped_after_its_time()
    {
        var piece = Mine(1);
        // Without drag the piece would never slow down by itself, and the small force keeps it on
        // the board until the time limit stops it.
        piece.getRigidBody().Drag = 0;
        Level.maxForce = 30;

        Pull(piece, new Vector2(0, -60));
        game.Release();
        game.Wait(2.9f);
        Assert.Equal(1, Level.throwItemIndex);
        // The waits add up to 2.9 and then 3.1 seconds, which brackets a limit of about three.
        game.Wait(0.2f);

        Assert.Equal(-1, Level.throwItemIndex);
        Assert.Equal(Vector3.Zero, piece.getRigidBody().Velocity);
    }

    [Fact]
    public void A_piece_knocked_off_while_it_is_aimed_ends_the_pull()
    {
        Pull(Mine(2), new Vector2(0, -100));

        TakeOff(Mine(2));
        // Goes on dragging and releases after the piece is gone, which must neither aim nor shoot
        // anything.
        game.Glide(new Vector2(0, -300), 600);
        game.Release();

        Assert.Equal((-1, -1, 3), (Level.currItemIndex, Level.throwItemIndex, Level.MyItemsLeft));
        Assert.False(Level.trace!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_piece_at_the_edge_leaves_even_as_another_bumps_it(int atEdge, int bumping)
    {
        var (edge, other) = (Theirs(atEdge), Theirs(bumping));
        var right = game["edge-right"];
        // Puts the piece 30 units short of the near face of the edge, close enough to be taken
        // off.
        var x = right.Position.X - right.Get<BoxCollider>()!.Size.X / 2 - 30;

        edge.Obj.Position = new Vector3(x, -56, edge.Obj.Position.Z);
        // The neighbour stands 68 units further in, to bump the piece at the edge. The two rows
        // swap the roles, so the outcome cannot hang on which piece is handled first.
        other.Obj.Position = new Vector3(x - 68, -56, other.Obj.Position.Z);
        game.Step(3);

        Assert.True(edge.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.Equal(3, Level.EnemyItemsLeft);
    }

    [Fact]
    public void The_last_opponent_knocked_off_wins_only_once_the_shot_piece_stops()
    {
        TakeOff(Theirs(1), Theirs(2), Theirs(3));
        var (shooter, target) = (Mine(0), Theirs(0));
        // Placed straight above the shooter, because a downward pull shoots upwards.
        target.Obj.Position = shooter.Obj.Position + new Vector3(0, 200, 0);

        Pull(shooter, new Vector2(0, -150));
        game.Release();
        game.WaitUntil(() => target.IsDestroyed, 3);
        // No opponent is left, yet the result stays open while the shooter is still moving.
        Assert.Null(Level.Result);
        Assert.Equal(0, Level.throwItemIndex);

        game.WaitUntil(() => Level.throwItemIndex < 0, 4);
        Assert.Equal(3, Level.Result);
    }

    [Fact]
    public void The_last_own_piece_shot_off_after_the_last_opponent_loses()
    {
        TakeOff(Mine(1), Mine(2), Mine(3), Theirs(1), Theirs(2), Theirs(3));
        var (shooter, target) = (Mine(0), Theirs(0));
        target.Obj.Position = shooter.Obj.Position + new Vector3(0, 300, 0);
        // With no drag and no bounce the shooter keeps going after the hit and follows the target
        // over the edge.
        target.getRigidBody().Drag = shooter.getRigidBody().Drag = 0;
        target.Obj.Get<SphereCollider>()!.Bounciness = shooter.Obj.Get<SphereCollider>()!.Bounciness = 0;

        Pull(shooter, new Vector2(0, -150));
        game.Release();
        game.WaitUntil(() => Level.IsOver, 3);

        Assert.True(target.IsDestroyed && shooter.IsDestroyed);
        // Losing the last own piece decides the game, even though the last opponent left before
        // it.
        Assert.Equal(0, Level.Result);
    }

    [Fact]
    public void A_piece_lost_costs_a_star_and_is_counted_as_a_mistake()
    {
        // The losing bot shoots one piece off, then the winning one takes over.
        Bot.For(Level, play.Child).MoveToLose();
        // Stops at the first lost piece, before the losing bot can cost another star.
        game.WaitUntil(() => Level.MyItemsLeft == 3, 4);
        Assert.Equal(2, Level.currStars());
        Assert.Equal(3, game["PROGRESS-FAIL"].Get<ProgressBar>()!.GetCount());

        var outcome = play.PlayToResult();

        Assert.Equal(2, outcome.Stars);
    }

    /// <summary>Puts pieces over the edge, one at a time, and lets the game see them leave.</summary>
    private void TakeOff(params GameChapay_Item[] pieces)
    {
        foreach (var piece in pieces)
        {
            piece.Obj.Position = new Vector3(game["edge-left"].Position.X, 0, piece.Obj.Position.Z);
            // Stepping after each piece lets the level register that loss before the next piece is
            // moved.
            game.Step(2);
        }
    }

    /// <summary>Presses the piece and drags by that much, keeping the pointer down.</summary>
    private void Pull(GameChapay_Item piece, Vector2 by)
    {
        var from = piece.Obj.Position.XY();
        game.Press(from);
        game.Glide(from + by, 600);
        // The extra step lets the level see the final pointer position before the caller checks
        // the aim or releases.
        game.Step();
    }
}
