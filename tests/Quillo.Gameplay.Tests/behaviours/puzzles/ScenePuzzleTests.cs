/*
 * Checks two puzzles made of scene objects: pieces dragged to their places and pipes turned by
 * taps. The drag tests share one YAML scene and rely on a two-piece puzzle that starts unsolved
 * having its pieces exchanged, so "left" begins at (100, 0). Each test owns its run and disposes
 * of it.
 */
namespace Quillo.Gameplay.Tests;

public sealed class ScenePuzzleTests
{
    private const string TwoPieces = """
        - name: puzzle
          ObjectPuzzle: { onCompleteMessage: SOLVED, onCompleteFadeTime: 0.5 }
          children:
            - { name: left, at: [-100, 0], sprite: interface/puff }
            - { name: right, at: [100, 0], sprite: interface/puff }
        """;

    [Fact]
    public void A_puzzle_never_starts_solved_and_a_drop_on_another_piece_swaps_the_two()
    {
        // The starting layout depends on the seed, so several are tried to catch one that begins
        // solved.
        for (var seed = 0; seed < 12; seed++)
        {
            using var run = new GameplayRun(seed: seed);
            run.Load(TwoPieces);
            run.Step(3);
            Assert.Empty(run.Messages);

            // The drop misses the other piece's centre by 20 each way, yet both must end exactly
            // at home.
            run.Drag(new Vector2(100, 0), new Vector2(-80, 20), speed: 3000);
            run.Wait(0.6f);
            Assert.Equal(["SOLVED"], run.Messages);
            Assert.Equal((new Vector3(-100, 0, 0), new Vector3(100, 0, 0)), (run["left"].Position, run["right"].Position));
            // The 0.6 seconds waited cover the fade time of 0.5.
            Assert.Equal(0, run["left"].Visual!.Alpha);
        }
    }

    [Fact]
    public void Pieces_stay_where_they_are_dropped_however_often_and_count_near_home()
    {
        using var run = new GameplayRun();
        run.Load(TwoPieces);
        // Tapping picks the piece up and lets it go without moving it, which must neither shift it
        // nor solve anything.
        for (var i = 0; i < 30; i++)
            run.Tap(run["left"]);
        run.Drag(new Vector2(100, 0), new Vector2(0, 200));
        // This piece is now close enough to home, but the other still lies at (0, 200), so nothing
        // is reported until the next drag.
        run.Drag(new Vector2(-100, 0), new Vector2(106, 6));
        Assert.Empty(run.Messages);
        run.Drag(new Vector2(0, 200), new Vector2(-100, 5));
        run.Step();
        Assert.Equal(["SOLVED"], run.Messages);
    }

    [Fact]
    public void A_pipeline_is_solved_once_when_all_its_pieces_are_straight_and_still()
    {
        using var run = new GameplayRun();
        var pipeline = run.Load("""
            - name: pipeline
              ObjectPipeline: { onCompleteMessage: FLOWS }
              children:
                - { name: tap, tag: STATIC, BoxCollider: { size: [90, 90, 1] } }
                - { name: bend, at: [100, 0], BoxCollider: { size: [90, 90, 1] } }
                - { name: pipe, at: [200, 0], BoxCollider: { size: [90, 90, 1] } }
            """);
        // The first child is tagged STATIC and needs no turning.
        foreach (var piece in pipeline.Children.Skip(1))
        {
            var angle = (int)MathF.Round(piece.LocalAngle);
            Assert.True(angle is 90 or 180);
            // Taps go on up to a full turn: three from 90, two from 180. The wait before each lets
            // the previous turn finish.
            for (; angle < 360; angle += 90)
            {
                run.Wait(0.55f);
                run.Tap(piece);
            }
        }

        Assert.Empty(run.Messages);
        run.Wait(0.75f);
        // The static piece swells and stops taking touches along with the others, before the
        // message is sent.
        Assert.All(pipeline.Children, piece => Assert.Equal(1.2f, piece.LocalScale.X, 0.02f));
        Assert.All(pipeline.Children, piece => Assert.False(piece.Collider!.Enabled));
        run.Wait(1);
        Assert.Equal(["FLOWS"], run.Messages);
    }
}
