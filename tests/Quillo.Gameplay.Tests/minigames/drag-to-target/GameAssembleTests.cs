/*
 * Checks two rules of the assembling minigame: how the pieces are shuffled at loading, and how
 * near to its outline a piece must be dropped. Both tests load a small scene where item-N belongs
 * to t-N. The first reads the places right after loading, and the second plays one drag by calling
 * the touch and release handlers itself.
 */
namespace Quillo.Gameplay.Tests;

public sealed class GameAssembleTests
{
    /// <summary>
    /// The partner within the other half is random, so several seeds are tried and the checks below
    /// ignore the order inside a half.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_piece_of_the_first_half_swaps_with_one_of_the_second_and_an_odd_last_stays(int seed)
    {
        using var seeded = new GameplayRun(seed: seed);
        var game = seeded.Load<GameAssemble>("""
            - name: game
              GameAssemble: { interfaceOn: false }
              children:
                - { name: PROGRESS-FAIL }
                - name: ASSEMBLED
                  children: [{ name: t-1, children: [{ name: p }] }, { name: t-2, children: [{ name: p }] }, { name: t-3, children: [{ name: p }] }, { name: t-4, children: [{ name: p }] }, { name: t-5, children: [{ name: p }] }]
                - name: ITEMS
                  children:
                    - { name: item-1, at: [0, 0], children: [{ name: piece, BoxCollider: { size: [10, 10] } }] }
                    - { name: item-2, at: [100, 0], children: [{ name: piece, BoxCollider: { size: [10, 10] } }] }
                    - { name: item-3, at: [200, 0], children: [{ name: piece, BoxCollider: { size: [10, 10] } }] }
                    - { name: item-4, at: [300, 0], children: [{ name: piece, BoxCollider: { size: [10, 10] } }] }
                    - { name: item-5, at: [400, 0], children: [{ name: piece, BoxCollider: { size: [10, 10] } }] }
            """);

        // The array keeps its order while the pieces move, so places[0] is where item-1 now
        // stands. With five pieces a half is two: the first two take 200 and 300, the next two 0
        // and 100, and the fifth stays at 400.
        var places = Array.ConvertAll(game.items, item => item.Obj.Position.X);
        Assert.Equal([200f, 300f], places[..2].Order());
        Assert.Equal([0f, 100f], places[2..4].Order());
        Assert.Equal(400, places[4]);
    }

    /// <summary>
    /// The limit is a straight distance of 50, with 50 itself included. (30, 30) is 42.4 away and
    /// counts; (40, 40) is 56.6 away and does not, though both coordinates are below 50.
    /// </summary>
    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(0, -50, true)]
    [InlineData(30, 30, true)]
    [InlineData(40, 40, false)]
    [InlineData(51, 0, false)]
    public void A_drop_counts_on_the_outline_within_the_precision_of_it_in_every_direction(float dx, float dy, bool placed)
    {
        using var run = new GameplayRun();
        var game = run.Load<GameAssemble>("""
            - name: game
              GameAssemble: { interfaceOn: false }
              children:
                - { name: PROGRESS-FAIL }
                - name: ASSEMBLED
                  children: [{ name: t-1, at: [0, 0], children: [{ name: p }] }, { name: t-2, at: [500, 0], children: [{ name: p }] }]
                - name: ITEMS
                  children:
                    - { name: item-1, at: [-300, 0], children: [{ name: piece, BoxCollider: { size: [10, 10] } }] }
                    - { name: item-2, at: [300, 0], children: [{ name: piece, BoxCollider: { size: [10, 10] } }] }
            """);
        game.StartGame();

        // Touching must come first, because it sets currDragObject, which the next lines move and
        // release.
        game.onTouchItem(game.items[0].Obj.Id);
        game.currDragObject!.Obj.Position = new Vector3(dx, dy, 0);
        game.onReleaseItem(game.currDragObject.Obj.Id);

        // A drop outside the limit is counted as a fail, so exactly one of the two counters goes
        // up.
        Assert.Equal((placed ? 1 : 0, placed ? 0 : 1), (game.currCount, game.failCount));
    }
}
