/*
 * Checks the sliding puzzle: its opening hint, how far a tile must be dragged to move, which tiles
 * can be touched and what a blocked tile does. The tests ask the level's matrix for a tile's cell
 * and for its free direction, which is zero when the hole is not beside it. Start opens the level
 * and taps the hint away before a tile is dragged. At the beginning all tiles can be touched, and
 * the limit to those beside the hole comes once one has settled.
 */
namespace Quillo.Playtest.Tests;

public sealed class PyatnashkiTests
{
    private const string Scene = "scene-5A";

    [Fact]
    public void The_finger_slides_a_tile_that_can_move_into_the_hole()
    {
        using var game = new Playthrough(Scene);
        var level = (GamePyatnashki)new LevelPlay(game).Level;
        var hint = game["HELP-PUZZLE"].Get<GamePuzzle_Helper>()!;
        var shown = level.Items.Single(item => item.Obj.IsWithin(hint.Obj));
        var move = level.matrix!.GetFreeDir(shown.Obj);
        Assert.NotEqual(Vector3.Zero, move);

        game.Wait(2.2f);

        // The tile's Z is set to that of the noted place first, so a difference in depth during
        // the hint does not count as distance.
        Assert.True(Vector3.Distance(hint.puzzleSegmentPlace + move, shown.Obj.Position with { Z = hint.puzzleSegmentPlace.Z }) < 1);
    }

    [Fact]
    public void A_tile_let_go_half_way_slides_back_and_one_let_go_a_little_further_slides_into_the_hole()
    {
        using var game = new Playthrough(Scene);
        var (play, level) = Start(game);
        var tile = level.Items.First(item => level.matrix!.GetFreeDir(item.Obj) != Vector3.Zero);
        var (home, cell, move) = (tile.basePos, level.matrix!.GetPos(tile.Obj), level.matrix.GetFreeDir(tile.Obj));

        // Exactly half of the way is not enough, while 0.55 of it is, so the two drags close in on
        // the threshold from both sides. The slow speed keeps the drag from becoming a flick.
        play.Child.Drag(tile.Obj, (tile.Obj.Position + move / 2).XY(), speed: 200);
        game.Wait(0.5f);
        Assert.Equal((home, cell), (tile.Obj.LocalPosition, level.matrix.GetPos(tile.Obj)));

        play.Child.Drag(tile.Obj, (tile.Obj.Position + move * 0.55f).XY(), speed: 200);
        game.Wait(0.5f);
        Assert.Equal(home + move, tile.Obj.LocalPosition);
        // Dividing by the length turns the move into one cell. Y changes sign because rows are
        // counted downwards while the scene's Y points up: a move up by one tile is (0, -1) in
        // cells.
        Assert.Equal(cell + new Vector2(move.X, -move.Y) / move.Length(), level.matrix.GetPos(tile.Obj));
    }

    [Fact]
    public void Once_a_tile_has_come_to_rest_only_the_tiles_beside_the_hole_can_be_touched()
    {
        using var game = new Playthrough(Scene);
        var (play, level) = Start(game);
        var stuck = level.Items.First(item => level.matrix!.GetFreeDir(item.Obj) == Vector3.Zero);
        var home = stuck.basePos;
        Assert.All(level.Items, item => Assert.True(item.Obj.Collider!.Enabled));

        // The blocked tile does not move, but letting it go still makes the level work out anew
        // which tiles can be touched.
        play.Child.Drag(stuck.Obj, stuck.Obj.Position.XY() + new Vector2(150, 0));
        game.Wait(0.5f);

        Assert.Equal(home, stuck.Obj.LocalPosition);
        var touchable = level.Items.Where(item => item.Obj.Collider!.Enabled).ToArray();
        // A hole in a corner has two neighbours, one on an edge three and one inside four.
        Assert.InRange(touchable.Length, 2, 4);
        Assert.All(level.Items, item => Assert.Equal(touchable.Contains(item), level.matrix!.GetFreeDir(item.Obj) != Vector3.Zero));
    }

    [Fact]
    public void A_press_on_a_tile_that_cannot_move_is_answered_by_that_tile_alone_and_moves_nothing()
    {
        using var game = new Playthrough(Scene);
        var (play, level) = Start(game);
        var free = level.Items.First(item => level.matrix!.GetFreeDir(item.Obj) != Vector3.Zero);
        // Dragging a free tile to where it already is changes no place, but it makes a tile come
        // to rest, which switches off the colliders of the blocked ones. The test needs such a
        // tile for its tap.
        play.Child.Drag(free.Obj, free.Obj.Position.XY(), speed: 200);
        game.Wait(0.5f);
        Assert.False(ObjBase.HasAudio(level.onRefuseSound));
        var stuck = level.Items.First(item => !item.Obj.Collider!.Enabled);
        var places = level.Items.Select(item => item.basePos).ToList();

        play.Child.Tap(stuck.Obj);

        Assert.True(ObjBase.HasAudio(level.onRefuseSound));
        Assert.Equal([stuck.Obj], level.Items.Where(item => item.Obj.Get<HeadShake>() is { IsShaking: true }).Select(item => item.Obj));
        game.Wait(1);
        // The base positions and the visible ones are both compared, since a shake that ended off
        // its place would show in the second alone.
        Assert.Equal(places, level.Items.Select(item => item.basePos));
        Assert.Equal(places, level.Items.Select(item => item.Obj.LocalPosition));
    }

    [Fact]
    public void No_shuffle_leaves_the_tiles_home()
    {
        // Three tiles have few arrangements, so a shuffle that could end solved would be likely to
        // show it within 30 seeds. The doubled dollar sign lets single braces stand as plain YAML.
        var fourTiles = new MemorySource().With($"scenes/{Scene}.yaml", $$"""
            - use: CAMERA
            - name: {{Scene}}
              GamePyatnashki: {}
              children:
                - { name: PUZZLE, tiles: { picture: pic-5A, columns: 2, rows: 2 } }
            """);

        Assert.All(Enumerable.Range(1, 30), seed =>
        {
            using var game = new Playthrough(Scene, seed, content: fourTiles);
            var level = (GamePyatnashki)new LevelPlay(game).Level;
            Assert.Equal(3, level.Items.Count);
            Assert.False(level.isFinish());
        });
    }

    /// <summary>Starts the level and touches the finger away.</summary>
    private static (LevelPlay, GamePyatnashki) Start(Playthrough game)
    {
        var play = new LevelPlay(game);
        play.Child.Tap(new Vector2(-450, 250));
        game.Step();
        return (play, (GamePyatnashki)play.Level);
    }
}
