/*
 * Checks the jigsaw level from its opening hint to the finished picture, along with the fade that
 * it shares with the sliding puzzle. Most tests open a scene, start it through LevelPlay and then
 * act with the child's finger or let the player finish the level. Start also taps the opening hint
 * away, which has to happen before the pieces can be dragged. Fixture replaces the scene's content
 * with a small puzzle where a test needs a known number of pieces or a certain setting.
 */
namespace Quillo.Playtest.Tests;

public sealed class PuzzleTests
{
    private const string Scene = "scene-1A";

    /// <summary>
    /// Treats two points less than one unit apart as equal, which absorbs what is left of a
    /// movement. It has no hash function, so it serves for comparing and not as the key comparer of
    /// a set or dictionary.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1);

    [Fact]
    public void The_finger_shows_the_first_piece_out_of_place_going_home_and_keeps_the_others_still_until_it_is_touched()
    {
        using var game = new Playthrough(Scene);
        var play = new LevelPlay(game);
        var level = (GamePuzzle)play.Level;
        var hint = game["HELP-PUZZLE"];
        var shown = level.Items.Single(item => item.Obj.IsWithin(hint));
        // Items and OwnPlaces run in the same order, so a piece's index finds its own place. The
        // base position is noted now, because the hint is about to move the piece.
        var (place, ownPlace) = (shown.basePosition, level.OwnPlaces[level.Items.ToList().IndexOf(shown)]);

        game.Wait(2.2f);
        // The own place is given in the space of PUZZLE, while the shown piece hangs under another
        // parent during the hint. Going through world space brings both into the same coordinates.
        Assert.Equal(shown.Obj.Parent!.ToLocalPoint(game["PUZZLE"].ToWorldPoint(ownPlace)).XY(), shown.Obj.LocalPosition.XY(), Near);
        Assert.All(level.Items, item => Assert.True(item.frozen && item.Obj.Collider!.Enabled == false));

        play.Child.Tap(new Vector2(-450, 250));
        game.Step();
        Assert.True(hint.IsDestroyed);
        // Both halves matter: the right local position under the wrong parent would still put the
        // piece elsewhere on the screen.
        Assert.Equal((place, level.Obj.Find("PUZZLE")), (shown.Obj.LocalPosition, shown.Obj.Parent));
        Assert.All(level.Items, item => Assert.True(!item.frozen && item.Obj.Collider!.Enabled));

        game.Wait(0.5f);
        Assert.Null(game.World.Find("finger-pic"));
    }

    [Fact]
    public void A_piece_dropped_on_another_changes_places_with_it_and_one_dropped_on_none_goes_home()
    {
        using var game = new Playthrough(Scene);
        var (play, level) = Start(game);
        var (a, b) = (level.Items[0], level.Items[1]);
        var (homeA, homeB) = (a.basePosition, b.basePosition);

        // The drop is off the other piece's centre by (100, -80), so the swap must not depend on
        // an exact hit.
        play.Child.Drag(a.Obj, b.Obj.Position.XY() + new Vector2(100, -80));
        game.Wait(0.5f);
        // The base positions change hands as well as the visible ones. The second drag relies on
        // that, since it sends the piece back to its new base and not to where it began.
        Assert.Equal((homeB, homeA), (a.basePosition, b.basePosition));
        Assert.Equal((homeB, homeA), (a.Obj.LocalPosition, b.Obj.LocalPosition));

        play.Child.Drag(a.Obj, new Vector2(-460, 300));
        game.Wait(0.5f);
        Assert.Equal((homeB, homeA), (a.Obj.LocalPosition, b.Obj.LocalPosition));
    }

    [Fact]
    public void While_a_piece_is_held_no_other_can_be_touched()
    {
        using var game = new Playthrough(Scene);
        var (play, level) = Start(game);
        var held = level.Items[4];

        play.Child.Press(held.Obj);
        play.Child.MoveTo(held.Obj.Position.XY() + new Vector2(30, 0));
        Assert.Equal([held], level.Items.Where(item => item.Obj.Collider!.Enabled));
        // A smaller Z is nearer to the viewer, so the held piece must have the lower value.
        Assert.True(held.Obj.Position.Z < level.Items[0].Obj.Position.Z, "the held piece is drawn over the others");

        play.Child.Release();
        game.Step();
        Assert.All(level.Items, item => Assert.True(item.Obj.Collider!.Enabled));
    }

    [Fact]
    public void The_stars_are_those_of_the_moment_the_picture_was_made_however_long_it_is_looked_at()
    {
        using var game = new Playthrough(Scene);
        var play = new LevelPlay(game);
        var level = (GamePuzzle)play.Level;
        var bot = Bot.For(level, play.Child);

        // The bot is driven by hand so that the loop stops at the moment the finish flag goes up,
        // before the result is given.
        while (!level.finish)
        {
            bot.MoveToWin();
            game.Step();
        }
        // If the clock still counted while the picture is on show, these 40 seconds would go into
        // the time that the stars are worked out from.
        game.Wait(40);
        play.Child.Tap(game["button-finish"]);

        Assert.Equal(3, play.PlayToResult().Stars);
    }

    /// <summary>
    /// As the pieces make the picture they stay as they are, while their frames fade and what no piece shows (the sliding
    /// puzzle's hole) fades in; then the whole picture takes their place. No frame of it draws the picture twice or lets the
    /// well show through it, so each, as every frame of play, stays within a frame's budget of pixels.
    /// </summary>
    [Theory]
    [InlineData("scene-1A")]
    [InlineData("scene-3A")]
    [InlineData("scene-5A")]
    public void As_the_pieces_make_the_picture_only_their_frames_fade_and_the_hole_fills_and_then_the_picture_takes_their_place(string scene)
    {
        using var game = new Playthrough(scene);
        // The counter is attached before the level starts, so that it sees the frames of play as
        // well as those of the fade.
        var counter = new DrawCounter(game, every: 1);
        var play = new LevelPlay(game);
        var level = (PicturePuzzle)play.Level;
        play.PlayUntil(() => level.finish);

        // The sliding puzzle leaves its last own place empty, so that is where the missing tile
        // must appear. A jigsaw has no hole: its null makes the checks on the missing tile below
        // pass only if no such tile is found.
        var (pieces, hole) = level switch
        {
            GamePuzzle jigsaw => (jigsaw.Items.Select(item => item.Obj).ToList(), (Vector3?)null),
            GamePyatnashki sliding => (sliding.Items.Select(item => item.Obj).ToList(), game["PUZZLE"].ToWorldPoint(sliding.OwnPlaces[^1])),
            _ => throw new InvalidOperationException($"{scene} is no picture puzzle"),
        };
        var picture = game["picture"].Visual!;
        var frames = pieces.SelectMany(piece => piece.Children.Where(child => child.IsActive && child.Visual is not null)).ToList();
        // One visible child for each piece shows that the list holds the frames and nothing else
        // that is drawn.
        Assert.Equal(pieces.Count, frames.Count);

        // Half way through, a steady fade stands near 0.5, and the range from 0.3 to 0.7 leaves
        // room for whole frames. The pieces stay at 1 and the picture at 0, so nothing is drawn
        // twice.
        game.Wait(level.fadeTime / 2);
        Assert.Equal(0, picture.Alpha);
        Assert.All(pieces, piece => Assert.Equal(1, piece.Visual!.Alpha));
        Assert.All(frames, frame => Assert.InRange(frame.Visual!.Alpha, 0.3f, 0.7f));
        var missing = game.World.Find("missing-tile");
        Assert.Equal(hole?.XY(), missing?.Position.XY());
        Assert.InRange(missing?.Visual!.Alpha ?? 0.5f, 0.3f, 0.7f);

        // The extra tenth of a second carries the game past the end of the fade, where the picture
        // replaces the pieces in full.
        game.Wait(level.fadeTime / 2 + 0.1f);
        Assert.Equal(1, picture.Alpha);
        Assert.True(missing?.IsDestroyed ?? true);
        Assert.All(pieces, piece => Assert.All(piece.SelfAndDescendants(), part => Assert.Equal(0, part.Visual?.Alpha ?? 0)));
        var drawn = PixelCount.Of(counter);
        Assert.True(drawn.Play.Within(0) && drawn.Panel.Within(PixelFigures.PanelAllowance), $"{scene} draws {drawn} screens");
    }

    /// <summary>Once a small child has seen where a piece goes: picking it up, carrying it over and letting go.</summary>
    private const float ChildSecondsPerSwap = 5;

    [Theory]
    [InlineData("scene-1A")]
    [InlineData("scene-3A")]
    public void Even_the_worst_shuffle_can_be_put_right_by_a_small_child_in_the_time_for_three_stars(string scene)
    {
        using var game = new Playthrough(scene);
        var level = (GamePuzzle)new LevelPlay(game).Level;

        // A swap can put at least one piece home, and the last one is then home by itself, so n
        // pieces need at most n - 1 swaps. Four pieces, for example, take at most three, or 15
        // seconds at 5 seconds each.
        var mostSwaps = level.Items.Count - 1;
        Assert.InRange(mostSwaps * ChildSecondsPerSwap, 0, LEVELS.GetLevel(scene)!.timeGold);
    }

    [Fact]
    public void No_shuffle_leaves_the_picture_made()
    {
        // Two pieces have just two orders, one of them the finished picture. A shuffle that
        // allowed it would be caught almost surely within 30 seeds.
        var twoPieces = Fixture("{ name: PUZZLE, tiles: { picture: pic-1A, columns: 2, rows: 1 } }");

        Assert.All(Enumerable.Range(1, 30), seed =>
        {
            using var game = new Playthrough(Scene, seed, content: twoPieces);
            var level = (GamePuzzle)new LevelPlay(game).Level;
            Assert.False(level.isFinish());
            // A restart shuffles again, so it has to keep the same rule as the first deal.
            level.restartGame();
            Assert.False(level.isFinish());
        });
    }

    [Fact]
    public void Numbers_on_the_pieces_show_only_after_a_failed_try()
    {
        var numbered = Fixture("""
            name: PUZZLE
            tiles: { picture: pic-1A, columns: 3, rows: 1, each: { children: [{ name: txt-number, sprite: interface/num-1 }] } }
            """);
        using var game = new Playthrough(Scene, content: numbered);
        var play = new LevelPlay(game);

        Assert.Equal(3, Numbers(game).Count(number => !number.ActiveSelf));
        play.Level.GameFail();
        play.Child.Choose("button-replay");
        // The replay brings up a new level, which has to be started again; Numbers then reads the
        // current game afresh and not the failed one.
        new LevelPlay(game);
        Assert.Equal(3, Numbers(game).Count(number => number.ActiveSelf));
    }

    [Theory]
    [InlineData("{ puzzleBorderMat: puzzle }", 1)]
    [InlineData("{}", 0)]
    public void Without_a_frame_the_pieces_get_one_of_the_frame_material_a_unit_wider_all_round_or_none(string fields, int frames)
    {
        using var game = new Playthrough(Scene, content: Fixture("{ name: PUZZLE, tiles: { picture: pic-1A, columns: 3, rows: 1 } }", fields));
        var level = (GamePuzzle)new LevelPlay(game).Level;

        Assert.All(level.Items, item =>
        {
            // A child without a sprite gives null, and OfType drops it, so only real frames are
            // counted.
            var made = item.Obj.Children.Select(child => child.Get<Sprite2D>()).OfType<Sprite2D>().ToArray();
            Assert.Equal(frames, made.Length);
            // A piece here is 240 by 540, and one unit more on each side makes 242 by 542.
            Assert.All(made, frame => Assert.Equal(new Vector2(242, 542), frame.Size));
        });
    }

    /// <summary>
    /// The limit itself still counts, and each axis is measured alone: (-10, 10) is about 14.1 away
    /// in a straight line and is accepted. The Z values differ by 3 in all four cases, so depth
    /// plays no part.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(-10, 10, true)]
    [InlineData(10.01f, 0, false)]
    [InlineData(0, -10.01f, false)]
    public void A_piece_counts_as_on_its_place_within_ten_units_along_each_axis(float dx, float dy, bool on) =>
        Assert.Equal(on, PicturePuzzle.IsOnPlace(new Vector3(100 + dx, 50 + dy, 3), new Vector3(100, 50, 0)));

    /// <summary>Starts the level and touches the finger away.</summary>
    private static (LevelPlay, GamePuzzle) Start(Playthrough game)
    {
        var play = new LevelPlay(game);
        play.Child.Tap(new Vector2(-450, 250));
        game.Step();
        return (play, (GamePuzzle)play.Level);
    }

    /// <summary>
    /// Hidden numbers have to be in the list too, since the tests count those whose ActiveSelf is
    /// false.
    /// </summary>
    private static IEnumerable<SceneObject> Numbers(Playthrough game) =>
        Game.currGame!.Obj.SelfAndDescendants().Where(obj => obj.Name == "txt-number");

    /// <summary>
    /// The text is stored under the scene's own path, so the level loads it by its usual name.
    /// Further lines of a puzzle are indented by six spaces to line up with the first key after the
    /// dash; with less, the YAML would no longer belong to that list item.
    /// </summary>
    private static MemorySource Fixture(string puzzle, string game = "{}") => new MemorySource().With($"scenes/{Scene}.yaml", $"""
        - use: CAMERA
        - name: {Scene}
          GamePuzzle: {game}
          children:
            - {puzzle.Replace("\n", "\n      ")}
        """);
}
