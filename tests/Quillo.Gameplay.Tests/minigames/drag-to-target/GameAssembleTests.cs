namespace Quillo.Gameplay.Tests;

public sealed class GameAssembleTests
{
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

        var places = Array.ConvertAll(game.items, item => item.Obj.Position.X);
        Assert.Equal([200f, 300f], places[..2].Order());
        Assert.Equal([0f, 100f], places[2..4].Order());
        Assert.Equal(400, places[4]);
    }
}
