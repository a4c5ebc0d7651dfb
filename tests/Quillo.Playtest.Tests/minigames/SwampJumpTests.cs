/*
 * Plays the level "extra-swamp" in a headless Playthrough and checks how hops are counted, how the
 * path and its templates are chosen, and what follows a fall. xUnit builds the class anew for each
 * test, so every test has its own run, which Dispose ends. Tests of normal play construct a
 * LevelPlay first; a hop tried before that must be ignored. Where stones are deleted, the test
 * reads JumperCell, deletes, steps a frame and only then hops, so the hop meets the changed field.
 */
namespace Quillo.Playtest.Tests;

public sealed class SwampJumpTests : IDisposable
{
    private readonly Playthrough run = new("extra-swamp");

    /// <summary>
    /// Looked up in the static Game.currGame at each use, so it follows the current game; the cast
    /// throws if that is not a swamp level.
    /// </summary>
    private GameSwampJump Level => (GameSwampJump)Game.currGame!;

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_hop_before_the_start_or_during_a_hop_is_not_counted()
    {
        run.WaitUntil(() => Playthrough.ReadyMenu is not null);
        Level.onJumpRight();
        Assert.Equal((0, JumperState.IDLE), (Level.GameSteps, Level.State));

        new LevelPlay(run);
        var (x, y) = Level.JumperCell;
        // The next row is y + 1, and a hop shifts the column by one. From column 3, a tagged item
        // in column 4 gives 1; an empty or untagged cell gives -1, for column 2.
        var toStone = Level.getItem(x + 1, y + 1) is { Tag: GameSwampJump.ItemTag } ? 1 : -1;
        Level.onJump(toStone);
        run.Step();
        // The second hop is tried in mid-air by a direct call and by a key, as both ways must
        // leave the count at 1.
        Level.onJump(-toStone);
        run.Hit(toStone > 0 ? Key.Left : Key.Right);
        Assert.Equal((1, JumperState.JUMP), (Level.GameSteps, Level.State));

        run.Wait(Level.jumpTime + 0.1f);
        Assert.Equal(JumperState.IDLE, Level.State);
    }

    [Fact]
    public void A_path_at_an_edge_column_always_turns_inward()
    {
        var play = new LevelPlay(run);
        var last = Level.FieldSize.Columns - 1;
        // Column 3 may lead to 2 or 4, so one call proves little; the repeats give a wrong turn
        // more chances to show.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(1, Level.nextIndex(0));
            Assert.Equal(last - 1, Level.nextIndex(last));
            Assert.Contains(Level.nextIndex(3), new[] { 2, 4 });
        }
        Assert.False(play.Level.IsOver);
    }

    [Fact]
    public void Templates_are_drawn_by_weight_among_those_whose_steps_match()
    {
        new LevelPlay(run);

        // At step 5 the second template is not open yet; the empty option weighs 1, the others 1 and 2.
        Vector3[] properties = [new(0, 1, -1), new(6, 5, -1), new(2, 2, 10)];
        // The open weights add up to 1 + 1 + 2 = 4, which gives shares of 0.25, 0.25 and 0.5. Over
        // 4000 draws the standard deviation is below 0.01, so a tolerance of 0.04 rarely fails by
        // chance.
        var draws = Enumerable.Range(0, 4000).Select(_ => Level.getRandomIndex(properties, 5, null_available: true)).ToList();
        double Share(int index) => draws.Count(draw => draw == index) / (double)draws.Count;

        Assert.Equal(0, Share(1));
        Assert.Equal(0.25, Share(-1), 0.04);
        Assert.Equal(0.25, Share(0), 0.04);
        Assert.Equal(0.5, Share(2), 0.04);
        Assert.Equal(0, Level.getRandomIndex(properties, 20));
    }

    [Fact]
    public void The_last_hop_wins_even_in_the_water()
    {
        new LevelPlay(run);
        // With a limit of 1 the first hop is also the last. The cell it leads to is emptied below,
        // so the win must take precedence over the fall.
        Level.gameStepsMax = 1;
        var (x, y) = Level.JumperCell;
        ObjBase.Delete(Level.getItem(x + 1, y + 1));
        run.Step();

        Level.onJumpRight();
        run.WaitUntil(() => Level.IsOver, limit: 3);
        Assert.Equal((3, 0), (Level.Result, Level.FailCount));
    }

    [Fact]
    public void With_no_stone_ahead_the_rescue_leaves_the_hero_where_he_fell()
    {
        new LevelPlay(run);

        // No row is made beyond the last hops, so the rows that come in stay empty.
        Level.gameStepsMax = 2;
        var (x, y) = Level.JumperCell;
        for (var iy = y + 1; iy < Level.FieldSize.Rows; iy++)
        {
            for (var ix = 0; ix < Level.FieldSize.Columns; ix++)
                ObjBase.Delete(Level.getItem(ix, iy));
        }
        run.Step();
        var hero = run["JUMPER"];
        // The middle column stands at X = 0 and neighbours are half of itemsDist.X apart. Landing
        // one column left of the middle therefore gives -0.5 * itemsDist.X.
        var column = Level.itemsDist.X * (x - 1 - Level.FieldSize.Columns / 2) * 0.5f;

        Level.onJumpLeft();
        run.WaitUntil(() => Level.FailCount == 1 && Level.State == JumperState.IDLE, limit: 3);
        Assert.Equal((x - 1, y), Level.JumperCell);
        Assert.Equal(column, hero.LocalPosition.X, 1);
    }

    [Fact]
    public void A_rescue_over_two_rows_lays_each_new_row_in_its_own_place()
    {
        new LevelPlay(run);
        var (x, y) = Level.JumperCell;
        // With two rows emptied, the nearest stone ahead is in row y + 3, so the rescue has to
        // pass more than one row.
        for (var iy = y + 1; iy <= y + 2; iy++)
        {
            for (var ix = 0; ix < Level.FieldSize.Columns; ix++)
                ObjBase.Delete(Level.getItem(ix, iy));
        }
        run.Step();

        Level.onJumpRight();
        run.WaitUntil(() => Level.FailCount == 1 && Level.State == JumperState.IDLE, limit: 3);
        run.Step();

        var hero = run["JUMPER"].Position.Y;
        // The hero's row index is still y after the rescue, because the field moves on under him.
        // An item in row y + 3 must then be 3 * itemsDist.Y above him, and one in row y - 1 a
        // single distance below.
        for (var iy = 0; iy < Level.FieldSize.Rows; iy++)
        {
            for (var ix = 0; ix < Level.FieldSize.Columns; ix++)
            {
                if (Level.getItem(ix, iy) is { } item)
                    Assert.Equal(hero + Level.itemsDist.Y * (iy - y), item.Position.Y, 1);
            }
        }
    }

    [Theory]
    [InlineData("lily")]
    [InlineData("volcano")]
    public void A_stone_that_sinks_or_burns_under_the_hero_is_a_fail_and_he_is_carried_on(string kind)
    {
        var play = new LevelPlay(run);
        // Playing in slices of 0.05 s lets the loop stop while the hero is still in the air on his
        // way to the wanted stone.
        while (!HeadsFor(kind))
        {
            play.PlayUntil(play.Seconds + 0.05f);
            Assert.False(Level.IsOver, $"the bot never came to a {kind}");
        }
        run.WaitUntil(() => Level.State == JumperState.IDLE, limit: 1);
        Assert.Equal(0, Level.FailCount);

        // Time now passes without PlayUntil, so the hero stays on the stone until it gives way.
        // The landing itself was no fail, so the one counted here comes from standing there.
        run.Wait(3.5f);
        var (x, y) = Level.JumperCell;
        Assert.Equal((1, JumperState.IDLE), (Level.FailCount, Level.State));
        Assert.NotNull(Level.getItem(x, y));
    }

    [Fact]
    public void A_volcano_burns_by_turns_and_tells_the_stone_on_it_once_a_fire()
    {
        new LevelPlay(run);
        var volcano = Level.Obj.Children.First(child => child.Name == "volcano").Copy(Level.Obj);
        volcano.ActiveSelf = true;
        var cycle = volcano.Get<GameSwampJump_Volcano>()!;
        var calls = 0;
        cycle.Activate(() => calls++);
        run.Step();

        var seen = new List<(string Tag, bool Fire, int Calls)>();
        // The waits add up, so the samples fall about 1, 2.4 and 3.2 s into the cycle. While the
        // fire burns the volcano loses its item tag, and the call count must not rise again once
        // it is out.
        foreach (var wait in new[] { 1f, 1.4f, 0.8f })
        {
            run.Wait(wait);
            seen.Add((volcano.Tag, cycle.fire!.ActiveSelf, calls));
        }
        Assert.Equal([(GameSwampJump.ItemTag, false, 0), (SceneObject.NoTag, true, 1), (GameSwampJump.ItemTag, false, 1)], seen);
    }

    /// <summary>The hero's cell changes as he sets off.</summary>
    private bool HeadsFor(string kind)
    {
        // During a hop x is already the target column while y has not changed, so the stone he is
        // heading for is at (x, y + 1).
        var (x, y) = Level.JumperCell;
        return Level.State == JumperState.JUMP && Level.getItem(x, y + 1) is { } item && item.Name.StartsWith(kind + "-");
    }
}
