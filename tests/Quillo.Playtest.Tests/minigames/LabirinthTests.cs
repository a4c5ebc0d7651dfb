/*
 * Walks the maze of "extra-maze" with arrow keys and checks which moves count, how apples are
 * collected and when the exit wins. WalkTo turns a goal node into single key presses, each
 * followed by Settle, because presses during a walk are ignored. A collected apple leaves null in
 * its slot of items, and itemsCount goes up by one.
 */
namespace Quillo.Playtest.Tests;

public sealed class LabirinthTests : IDisposable
{
    private static readonly (Vector2 Direction, Key Key)[] Arrows =
        [(new(-1, 0), Key.Left), (new(1, 0), Key.Right), (new(0, 1), Key.Up), (new(0, -1), Key.Down)];

    private readonly Playthrough game = new("extra-maze");

    public void Dispose() => game.Dispose();

    private GameLabirinth Maze => (GameLabirinth)Game.currGame!;

    [Fact]
    public void Arrows_go_only_where_a_path_leads_and_not_while_the_walker_walks()
    {
        var play = new LevelPlay(game);
        var start = Maze.currNode!;

        play.Child.Hit(Key.Left);
        Settle();
        Assert.Same(start, Maze.currNode);

        play.Child.Hit(Key.Right);
        // Pressed during the first step, so the walker must end one node to the right, not two.
        play.Child.Hit(Key.Right);
        Settle();
        Assert.Same(GameMaze.getNodeTo(start, new Vector2(1, 0)), Maze.currNode);
    }

    [Fact]
    public void The_exit_with_apples_left_answers_each_time_and_wins_only_when_all_are_in()
    {
        var play = new LevelPlay(game);
        var (start, exit) = (Maze.currNode!, Maze.lastNode!);
        var next = GameMaze.getNodeTo(start, new Vector2(1, 0))!;
        var apples = Maze.items.ToArray();
        // All apples but the last are piled on one node, and the last lies at the exit. An arrival
        // takes a single apple, so the pile needs many visits.
        foreach (var apple in apples[..^1])
            apple!.LocalPosition = next.point;
        apples[^1]!.LocalPosition = exit.point;

        WalkTo(play, next);
        Assert.Equal(1, Maze.itemsCount);
        Assert.Null(Maze.items[0]);
        Assert.All(Maze.items[1..], apple => Assert.NotNull(apple));

        var below = GameMaze.getNodeTo(exit, new Vector2(0, -1))!;
        WalkTo(play, exit);
        Assert.Equal(2, Maze.itemsCount);
        // Steps off the exit and back twice, since the answer must come at each arrival and not
        // just the first.
        foreach (var _ in new[] { 1, 2 })
        {
            WalkTo(play, below);
            WalkTo(play, exit);
            Assert.True(ObjBase.HasAudio(Maze.onIncompleteSound));
            Assert.False(Maze.IsOver);
        }

        // Each return to the node takes one more apple; the level must not end until the exit is
        // reached again.
        while (Maze.itemsCount < apples.Length)
        {
            WalkTo(play, start);
            WalkTo(play, next);
        }
        Assert.False(Maze.IsOver);
        WalkTo(play, exit);
        Assert.True(Maze.Result > 0);
    }

    /// <summary>Walks there with the arrow keys, a waypoint at a time.</summary>
    private void WalkTo(LevelPlay play, Node goal)
    {
        while (Maze.currNode != goal)
        {
            // The path begins with the current node, so index 1 is the next step. The goal must be
            // reachable, and each step must lie along one of the four arrows.
            var step = Node.GetPath(Maze.currNode, goal)![1];
            play.Child.Hit(Array.Find(Arrows, arrow => GameMaze.getNodeTo(Maze.currNode, arrow.Direction) == step).Key);
            Settle();
        }
    }

    private void Settle() => game.WaitUntil(() => !Maze.isWalking, limit: 5);
}
