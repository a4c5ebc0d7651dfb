/*
 * Builds a crane scene of two nodes and two items in memory, then watches the mark on the first
 * item while the run's clock moves on. The alpha is sampled from outside through ObjBase, so the
 * blinking is judged by what shows and not by the state of the fade component.
 */
namespace Quillo.Gameplay.Tests;

public sealed class GameLabirinthCraneTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_wanted_item_blinks_without_end_even_where_the_scene_gave_its_mark_a_short_fade()
    {
        var crane = run.Load<GameLabirinthCrane>("""
            - name: crane
              GameLabirinthCrane: { linesNames: [1-2], interfaceOn: false }
              children:
                - { name: WALKER, ObjectAnimationPlayer: {}, children: [{ name: CONTAINER }] }
                - name: nodes
                  children: [{ name: node-1, at: [0, 0] }, { name: node-2, at: [200, 0] }]
                - name: ITEMS
                  children:
                    - { name: item-1, at: [200, 50], children: [{ name: mark, sprite: maze/trace-dot, ObjectFade: { fadeTime: 0.2 } }] }
                    - { name: item-2, at: [0, 50], children: [{ name: mark, sprite: maze/trace-dot }] }
            """);
        var mark = crane.items[0]!.Children[0];

        // Eight samples half a second apart cover four seconds. Just the last four are compared,
        // by when a 0.2 fade that ran once would have settled and left a spread near zero.
        List<float> seen = [];
        for (var i = 0; i < 8; i++)
        {
            run.Wait(0.5f);
            seen.Add(ObjBase.GetAlpha(mark));
        }

        Assert.True(seen[4..].Max() - seen[4..].Min() > 0.3f, $"the mark settled at {string.Join(", ", seen)}");
        Assert.False(crane.items[1]!.Children[0].IsActive);
    }
}
