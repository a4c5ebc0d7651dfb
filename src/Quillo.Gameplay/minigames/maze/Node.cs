namespace Quillo.Gameplay;

/// <summary>A waypoint of a maze, with one-way links to its neighbours; callers link both ends.</summary>
public sealed class Node
{
    /// <summary>Two points closer than this (squared) are one place.</summary>
    public const float SamePlace = 9.99999944e-11f;

    /// <summary>Steps that one walk of the graph may take before it is taken for a malformed graph.</summary>
    private const int MostSteps = 1000;

    public Vector3 point;

    /// <summary>The neighbours in the order in which they were linked; null until the first link.</summary>
    public Node[]? nodes;

    public string? name;

    public Node(Vector3 point, string? name) => (this.point, this.name) = (point, name);

    public Node(Vector3 point) => this.point = point;

    public Node(Vector3 point, Node[]? nodes) => (this.point, this.nodes) = (point, nodes);

    public static bool SamePosition(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePlace;

    public bool IsAt(Vector3 position) => SamePosition(point, position);

    public void addNode(Node? node)
    {
        if (node is not null)
            nodes = [.. nodes ?? [], node];
    }

    /// <summary>Appends the nodes that are not linked yet; a node with no neighbours takes the array itself.</summary>
    public void addNodes(Node[]? nodeList)
    {
        if (nodeList is null)
            return;
        if (nodes is null)
        {
            nodes = nodeList;
            return;
        }
        foreach (var node in nodeList)
            nodes = AddNode(node, nodes);
    }

    public Node[] getNodeList() => GetNodeList(this);

    /// <summary>Every node reachable from this one, depth first, itself first.</summary>
    public static Node[] GetNodeList(Node enterNode)
    {
        var walk = new Walk();
        walk.Visit(enterNode);
        return [.. walk.Found];
    }

    public Node? GetNearestNode(Vector3 pos) => GetNearestNode(this, pos);

    /// <summary>The reachable node nearest to the point; the first of equally near ones.</summary>
    public static Node? GetNearestNode(Node? nodes, Vector3 pos)
    {
        if (nodes is null)
            return null;
        Node? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var node in GetNodeList(nodes))
        {
            var distance = Vector3.Distance(node.point, pos);
            if (distance < best)
                (nearest, best) = (node, distance);
        }
        return nearest;
    }

    /// <summary>Pairs of points, node and neighbour, for every link reached: each edge comes once from each end.</summary>
    public Vector3[] collectLines()
    {
        List<Vector3> points = [];
        CollectLines(this, [], points);
        return [.. points];
    }

    public static bool HasNode(Node? node, Node[]? list) => list is not null && Array.IndexOf(list, node) >= 0;

    public static Node[] AddNode(Node node, Node[]? list) => HasNode(node, list) ? list! : [.. list ?? [], node];

    /// <summary>The path with the fewest nodes, both ends included, among the simple paths that a bounded search finds.</summary>
    public static List<Node>? GetPath(Node? nodeFrom, Node? nodeTo)
    {
        if (nodeFrom is null || nodeTo is null)
            return null;
        return new PathSearch(nodeTo).From(nodeFrom, [nodeFrom]);
    }

    public override string ToString() => $"{name} {point}";

    private static void CollectLines(Node node, HashSet<Node> visited, List<Vector3> points)
    {
        if (node.nodes is null || !visited.Add(node))
            return;
        foreach (var next in node.nodes)
            points.AddRange([node.point, next.point]);
        foreach (var next in node.nodes)
            CollectLines(next, visited, points);
    }

    private sealed class Walk
    {
        private readonly HashSet<Node> visited = [];
        private int steps;

        public List<Node> Found { get; } = [];

        public void Visit(Node node)
        {
            if (++steps > MostSteps)
            {
                if (steps == MostSteps + 1)
                    Log.Error("Node: overcycling!");
                return;
            }
            if (!visited.Add(node))
                return;
            Found.Add(node);
            foreach (var next in node.nodes ?? [])
                Visit(next);
        }
    }

    // Each branch keeps its own visited list, so every simple path is tried until the expansions run out.
    private sealed class PathSearch(Node goal)
    {
        private int expansions;

        public List<Node>? From(Node node, List<Node> visited)
        {
            List<Node> seen = visited.Contains(node) ? [.. visited] : [.. visited, node];
            if (node == goal)
                return [node];
            if (expansions > MostSteps)
            {
                Log.Error("OVERFLOW!");
                return null;
            }
            expansions++;

            List<Node>? best = null;
            foreach (var next in node.nodes ?? [])
            {
                if (!seen.Contains(next) && From(next, seen) is { } sub && (best is null || sub.Count < best.Count))
                    best = sub;
            }
            return best is null ? null : [node, .. best];
        }
    }
}
