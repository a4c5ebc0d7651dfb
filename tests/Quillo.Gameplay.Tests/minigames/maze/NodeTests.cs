/*
 * Exercises the node graph without a scene: choosing a neighbour by direction, finding a path,
 * walking the whole graph and linking. Nodes are made by hand, and Link joins two of them in both
 * directions. The order of linking matters, since it decides which neighbour or path wins when
 * several would do.
 */
namespace Quillo.Gameplay.Tests;

public sealed class NodeTests
{
    [Fact]
    public void The_first_neighbour_within_45_degrees_wins_and_45_itself_never_does()
    {
        var from = new Node(Vector3.Zero);
        // This neighbour lies 40 degrees off the left direction and is linked before the one that
        // lies exactly left, so it wins although the other fits better.
        var upLeft = Link(from, new Node(new Vector3(-MathF.Cos(40 * MathF.PI / 180), MathF.Sin(40 * MathF.PI / 180), 0) * 100));
        var left = Link(from, new Node(new Vector3(-100, 0, 0)));
        var downRight = Link(from, new Node(new Vector3(100, -100, 0)));

        Assert.Same(upLeft, GameMaze.getNodeTo(from, new Vector2(-1, 0)));
        // The neighbour at (100, -100) is exactly 45 degrees from both right and down, so neither
        // direction finds it; only the diagonal does.
        Assert.Null(GameMaze.getNodeTo(from, new Vector2(1, 0)));
        Assert.Null(GameMaze.getNodeTo(from, new Vector2(0, -1)));
        Assert.Same(downRight, GameMaze.getNodeTo(from, Vector2.Normalize(new Vector2(1, -1))));
        Assert.Null(GameMaze.getNodeTo(new Node(Vector3.Zero), new Vector2(-1, 0)));
        Assert.NotNull(left);
    }

    [Fact]
    public void Across_a_ring_the_path_has_three_nodes_through_the_neighbour_linked_first()
    {
        var (a, b, c, d) = (new Node(new(0, 0, 0)), new Node(new(100, 0, 0)), new Node(new(100, 100, 0)), new Node(new(0, 100, 0)));
        Link(a, d);
        Link(a, b);
        Link(b, c);
        Link(c, d);

        // The ways through b and through d are equally long. Since a was linked to d first, the
        // path goes through d.
        Assert.Equal([a, d, c], Node.GetPath(a, c));
        Assert.Equal([a], Node.GetPath(a, a));
        Assert.Null(Node.GetPath(a, new Node(Vector3.One)));
    }

    [Fact]
    public void A_walk_lists_each_node_once_and_every_edge_from_both_ends()
    {
        var (a, b, c) = (new Node(new(0, 0, 0)), new Node(new(1, 0, 0)), new Node(new(0, 1, 0)));
        Link(a, b);
        Link(b, c);
        Link(c, a);

        Assert.Equal([a, b, c], a.getNodeList());
        // Three edges seen from both ends make six lines, and two entries for each line make 12.
        Assert.Equal(12, a.collectLines().Length);
        Assert.Same(c, Node.GetNearestNode(a, new Vector3(0.1f, 0.8f, 0)));
    }

    [Fact]
    public void Linking_a_list_appends_only_what_is_new()
    {
        var (a, b, c) = (new Node(Vector3.Zero), new Node(Vector3.One), new Node(Vector3.UnitX));
        a.addNode(b);
        // The list holds b, which is already linked, and c twice; both repeats are dropped and the
        // order is kept.
        a.addNodes([b, c, c]);

        Assert.Equal([b, c], a.nodes);
    }

    private static Node Link(Node from, Node to)
    {
        from.addNode(to);
        to.addNode(from);
        return to;
    }
}
