/*
 * Checks how a maze is built from its edge entries and corner objects, and what is then derived
 * from the built graph. Most tests load a small maze through Load, with Corners writing the node
 * objects, and then walk the graph from maze.nodes, its first node. The cases cover entry parsing,
 * merging of corners, reporting of faults, scaling by height and the dots of the help path.
 */
namespace Quillo.Gameplay.Tests;

public sealed class GameMazeTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// A dash outranks a space: splitting "3 - 7" at its spaces would leave a lone dash as a number
    /// and give null. An entry with no separator, a part that is not a number or an empty part
    /// gives null for the whole entry.
    /// </summary>
    [Theory]
    [InlineData("3-7", new[] { 3, 7 })]
    [InlineData("3,7", new[] { 3, 7 })]
    [InlineData("3 7", new[] { 3, 7 })]
    [InlineData("3 - 7", new[] { 3, 7 })]
    [InlineData("3-7-9", new[] { 3, 7, 9 })]
    [InlineData("37", null)]
    [InlineData("3-x", null)]
    [InlineData("-7", null)]
    public void An_edge_entry_is_split_at_its_first_kind_of_separator(string entry, int[]? numbers) =>
        Assert.Equal(numbers, GameMaze.getIndexes(entry));

    [Fact]
    public void A_triangle_of_entries_is_one_node_a_corner_and_two_lines_an_edge()
    {
        var maze = Load("[1-2, '2,3', 3 1]", Corners((1, 0, 0), (2, 200, 0), (3, 0, 200)));

        var all = maze.nodes!.getNodeList();
        Assert.Equal(["node-1", "node-2", "node-3"], all.Select(node => node.name));
        Assert.All(all, node => Assert.Equal(2, node.nodes!.Length));
        // Three edges are drawn from both ends, which makes six lines. The first belongs to the
        // edge 1-2, and its X scale equals the 200 units between those corners.
        Assert.Equal(6, maze.lines.Count);
        Assert.Same(maze.nodes, maze.currNode);
        Assert.Equal("node-3", maze.lastNode!.name);
        Assert.Equal(200, maze.lines[0].LocalScale.X, 0.01f);
    }

    [Fact]
    public void Node_objects_at_one_place_become_the_node_of_the_first_one_merged()
    {
        // Corners 2 and 3 share the place (200, 0), so the entry 3-4 goes on from node-2 and joins
        // what would otherwise be two separate pieces.
        var maze = Load("[1-2, 3-4]", Corners((1, 0, 0), (2, 200, 0), (3, 200, 0), (4, 200, 200)));

        var all = maze.nodes!.getNodeList();
        Assert.Equal(["node-1", "node-2", "node-4"], all.Select(node => node.name));
        Assert.Equal("node-4", maze.lastNode!.name);
    }

    [Fact]
    public void A_faulty_entry_is_reported_by_its_text_and_the_rest_is_built()
    {
        // The slash is no known separator, and corner 9 does not exist. The two faults are logged
        // in the order of the entries, while 1-2 still gives its two nodes.
        var maze = Load("[1-2, '1/2', 2-9]", Corners((1, 0, 0), (2, 200, 0)));

        Assert.Equal(2, maze.nodes!.getNodeList().Length);
        Assert.Collection(run.Log.Errors, error => Assert.Contains("\"1/2\"", error), error => Assert.Contains("\"2-9\"", error));
    }

    [Fact]
    public void Far_up_the_maze_things_are_smaller_and_a_flat_maze_has_no_perspective()
    {
        var maze = Load("[1-2]", Corners((1, 0, -100), (2, 0, 300)));
        // The rate falls evenly from 1 at the lowest corner to 0.5 at the highest, so y 100,
        // halfway up, gives 0.75. Above the top it goes on falling: 1 - 0.5 * 500 / 400 is 0.375.
        // Below the bottom it is held at 1.
        Assert.Equal([1, 0.75f, 0.5f, 1, 0.375f], [.. new[] { -100f, 100, 300, -200, 400 }.Select(y => maze.getScaleRate(new(0, y, 0)))]);

        // With both corners at y 50 there is no height to divide by, so the rate has to stay 1 at
        // any y.
        var flat = Load("[1-2]", Corners((1, 0, 50), (2, 300, 50)));
        Assert.Equal(1, flat.getScaleRate(new(0, 50, 0)));
        Assert.Equal(1, flat.getScaleRate(new(0, 400, 0)));
    }

    [Fact]
    public void The_trace_starts_a_dot_at_every_segment_and_hides_what_a_shorter_path_leaves_over()
    {
        var maze = Load("[1-2, 2-3]", Corners((1, 0, 0), (2, 50, 0), (3, 50, 45)));
        // Neighbours stand in the order they were linked: for b, index 0 is a, from the entry 1-2,
        // and index 1 is c.
        var (a, b, c) = (maze.nodes!, maze.nodes!.nodes![0], maze.nodes!.nodes![0].nodes![1]);

        maze.outHelpPath([a, b, c], 0.5f);
        // The segments are 50 and 45 long, and each gets one dot at its start. The end of the path
        // at (50, 45) gets none.
        Assert.Equal([new Vector2(0, 0), new Vector2(50, 0)], maze.TraceShown.Select(dot => dot.LocalPosition.XY()));
        Assert.All(maze.TraceShown, dot => Assert.Equal(0.5f, ObjBase.GetAlpha(dot)));

        maze.outHelpPath([a, b], 1);
        Assert.Equal(["trace-point-0"], maze.TraceShown.Select(dot => dot.Name));
        maze.outHelpPath(null, 1);
        Assert.Empty(maze.TraceShown);
    }

    /// <summary>
    /// Interpolated lines get no indentation from the raw string around them, so each one carries
    /// the eight spaces that nest it under the children of nodes.
    /// </summary>
    private static string Corners(params (int Number, int X, int Y)[] corners) =>
        string.Join('\n', corners.Select(corner => $"        - {{ name: node-{corner.Number}, at: [{corner.X}, {corner.Y}] }}"));

    private GameLabirinth Load(string entries, string corners) => run.Load<GameLabirinth>($$"""
        - name: maze
          GameLabirinth: { linesNames: {{entries}}, lineProto: line, tracePointProto: dot, interfaceOn: false }
          children:
            - { name: line, active: false }
            - { name: dot, active: false, sprite: maze/trace-dot }
            - name: nodes
              children:
        {{corners}}
        """);
}
