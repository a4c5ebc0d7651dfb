/*
 * Times three walks round a square maze to tie walking speed to perspective. The bottom edge lies
 * at full size and the top edge at half, and each walk starts where the one before it ended, so
 * the presses must keep their order.
 */
namespace Quillo.Gameplay.Tests;

public sealed class GameLabirinthTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_walk_takes_twice_as_long_where_things_are_half_their_size()
    {
        var maze = run.Load<GameLabirinth>("""
            - name: maze
              GameLabirinth: { linesNames: [1-2, 2-3, 3-4], skinGoRightProto: skin, skinGoUpProto: skin, skinGoDownProto: skin, interfaceOn: false }
              children:
                - { name: skin, active: false, ObjectAnimationPlayer: {} }
                - name: nodes
                  children:
                    - { name: node-1, at: [0, 0] }
                    - { name: node-2, at: [200, 0] }
                    - { name: node-3, at: [200, 200] }
                    - { name: node-4, at: [0, 200] }
            """);
        run.WaitUntil(() => maze.started);

        Assert.Equal(2, SecondsFor(maze.onRight), 0.05f);
        // The climb from y 0 to y 200 is expected to take the full 4 seconds, like the walk along
        // the top, and not a time averaged between the two sizes.
        Assert.Equal(4, SecondsFor(maze.onUp), 0.05f);
        Assert.Equal(4, SecondsFor(maze.onLeft), 0.05f);
        Assert.Equal(0.5f, maze.walker!.Obj.LocalScale.Y, 0.01f);

        // Measures on the world's clock, which the run advances. A press that finds no edge fails
        // at the isWalking check rather than giving a time of zero.
        float SecondsFor(Action press)
        {
            var start = run.World.Clock.Now;
            press();
            Assert.True(maze.isWalking);
            run.WaitUntil(() => !maze.isWalking);
            return run.World.Clock.Now - start;
        }
    }
}
