using System.Globalization;

namespace Quillo.Gameplay;

/// <summary>
/// The base of the maze games: numbered node objects and edge entries in the scene become a graph of waypoints, with a line
/// along each edge, a perspective that shrinks what is far up, a choice of neighbour by direction and a dotted help trace.
/// </summary>
public abstract class GameMaze : Game
{
    public const string ButtonLeftName = "button-left";
    public const string ButtonRightName = "button-right";
    public const string ButtonUpName = "button-up";
    public const string ButtonDownName = "button-down";

    protected static readonly Vector2 Left = new(-1, 0);
    protected static readonly Vector2 Right = new(1, 0);
    protected static readonly Vector2 Up = new(0, 1);
    protected static readonly Vector2 Down = new(0, -1);

    private const float ChoiceAngle = 45;
    private const float DimmedAlpha = 0.3f;
    private const float RadiansToDegrees = 57.29578f;

    public string nodesContainerName = "nodes";

    /// <summary>Pairs of node numbers: "3-7", "3,7" or "3 7".</summary>
    public string[]? linesNames;

    /// <summary>A straight piece one unit long along its x axis, from its own origin.</summary>
    public SceneObject? lineProto;

    public SceneObject? tracePointProto;
    public int tracePointDist = 30;

    /// <summary>The perspective factor at the top of the maze.</summary>
    public float scaleFar = 0.5f;

    /// <summary>Units a second at a perspective factor of 1: x for mostly sideways moves, y for the others.</summary>
    public Vector2 walkerSpeed = new(100, 100);

    public AudioClip? onGoSound;

    /// <summary>Played, as the button shakes its head, for a press that can do nothing now.</summary>
    public AudioClip? onRefuseSound;
    public float itemsRadius = 100;
    public string itemsProgressName = "PROGRESS";

    private SceneObject?[] helpPath = [];

    public SceneObject[] objNodes { get; private set; } = [];

    public List<SceneObject> lines { get; } = [];

    /// <summary>The root of the graph: the node of the first point of the first edge entry.</summary>
    public Node? nodes { get; private set; }

    public Node? lastNode { get; private set; }

    public float yNear { get; private set; }

    public float yFar { get; private set; }

    /// <summary>Where the walker stands, or is going.</summary>
    public Node? currNode { get; protected set; }

    public bool isWalking { get; protected set; }

    public ProgressBar? itemsPorgress { get; protected set; }

    public SceneObject? buttonLeft { get; private set; }

    public SceneObject? buttonRight { get; private set; }

    public SceneObject? buttonUp { get; private set; }

    public SceneObject? buttonDown { get; private set; }

    /// <summary>The dots of the help trace that are showing.</summary>
    public IEnumerable<SceneObject> TraceShown => helpPath.Where(dot => dot is { IsActive: true })!;

    public abstract void onLeft();

    public abstract void onRight();

    public abstract void onUp();

    public abstract void onDown();

    public override void onKeyboardLeft() => onLeft();

    public override void onKeyboardRight() => onRight();

    public override void onKeyboardUp() => onUp();

    public override void onKeyboardDown() => onDown();

    /// <summary>The pieces of an edge entry, or null when it has no separator.</summary>
    public static string[]? getIndexStrs(string? str) =>
        str is null ? null
        : str.Contains('-') ? str.Split('-')
        : str.Contains(',') ? str.Split(',')
        : str.Contains(' ') ? str.Split(' ')
        : null;

    /// <summary>The numbers of an edge entry, or null when a piece is not a number.</summary>
    public static int[]? getIndexes(string? str)
    {
        if (getIndexStrs(str) is not { } pieces)
            return null;
        var numbers = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return numbers;
    }

    /// <summary>Merges the nodes that share a position, and returns the root.</summary>
    public static Node? buildNodes(IEnumerable<Node?> nodeList)
    {
        List<Node> all = [];
        foreach (var node in nodeList)
        {
            if (node is null)
                continue;
            addNode(all, node);
            foreach (var next in node.nodes ?? [])
                addNode(all, next);
        }

        foreach (var a in all)
        {
            for (var i = 0; a.nodes is not null && i < a.nodes.Length; i++)
            {
                foreach (var b in all)
                {
                    if (a.nodes[i].IsAt(b.point))
                        a.nodes[i] = b;
                }
            }
        }
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Adds the node, or gives its links to the node already at its position.</summary>
    public static List<Node> addNode(List<Node> list, Node node)
    {
        if (list.Find(other => other.IsAt(node.point)) is { } there)
            there.addNodes(node.nodes);
        else
            list.Add(node);
        return list;
    }

    /// <summary>The first neighbour within 45 degrees of the direction, in neighbour order.</summary>
    public static Node? getNodeTo(Node? nodeFrom, Vector2 dir)
    {
        if (nodeFrom?.nodes is not { Length: > 0 } neighbours)
            return null;

        var wanted = new Vector3(dir, 0);
        foreach (var next in neighbours)
        {
            var v = next.point - nodeFrom.point;
            v = v.Length() > 0.00001f ? Vector3.Normalize(v) : Vector3.Zero;
            var lengths = wanted.Length() * v.Length();
            var angle = lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(wanted, v) / lengths, -1, 1)) * RadiansToDegrees;
            if (angle < ChoiceAngle)
                return next;
        }
        return null;
    }

    public SceneObject? getObjNode(int index) => Array.Find(objNodes, obj => obj.IsAlive() && PUBLIC.getIndex(obj.Name) == index);

    /// <summary>1 at the bottom of the maze, <see cref="scaleFar"/> at its top.</summary>
    public float getScaleRate(Vector3 pos)
    {
        var height = yFar - yNear;
        if (height <= 0)
            return 1;
        return Math.Clamp(1 - (1 - scaleFar) * (pos.Y - yNear) / height, 0, 1);
    }

    /// <summary>Shows the arrows that lead somewhere from the walker's node, and dims the others.</summary>
    public virtual void checkButtonsState()
    {
        SetAlpha(buttonRight, ArrowAlpha(Right));
        SetAlpha(buttonLeft, ArrowAlpha(Left));
        SetAlpha(buttonUp, ArrowAlpha(Up));
        SetAlpha(buttonDown, ArrowAlpha(Down));
    }

    /// <summary>Places dots along the path, each segment's first at its start, with the alpha; hides the rest.</summary>
    public void outHelpPath(IReadOnlyList<Node>? path, float alpha)
    {
        var k = 0;
        if (tracePointProto is not null && path is not null && tracePointDist > 0)
        {
            GrowTrace((int)MathF.Floor(TraceLength(path) / tracePointDist));
            for (var n = 1; n < path.Count; n++)
            {
                var (a, b) = (path[n - 1].point, path[n].point);
                var count = (int)MathF.Floor(Vector2.Distance(a.XY(), b.XY()) / tracePointDist);
                for (var i = 0; i < count; i++)
                    PlaceDot(k++, new Vector3(Vector2.Lerp(a.XY(), b.XY(), (float)i / count), a.Z), alpha);
            }
        }

        for (; k < helpPath.Length; k++)
            helpPath[k]?.ActiveSelf = false;
    }

    /// <summary>Builds the graph from the scene; the walker starts at the root.</summary>
    protected void BuildGraph()
    {
        objNodes = GetChilds(Obj, nodesContainerName) is { } found ? PUBLIC.SortByIndex(found) : [];
        createMesh(linesNames ?? []);
        calcYFarNear();
        currNode = nodes;
    }

    /// <summary>Links the node objects that the edge entries name, merges the nodes at one place, and lays the lines.</summary>
    protected void createMesh(string[] lineNames)
    {
        var exitName = objNodes.Length > 0 ? objNodes[^1].Name : null;
        List<Node> list = [];
        foreach (var entry in lineNames)
        {
            if (EdgeEnds(entry) is not var (o1, o2))
                continue;
            o1.SetParent(Obj);
            o2.SetParent(Obj);
            Link(list, (o1.LocalPosition, o1.Name), (o2.LocalPosition, o2.Name));
        }

        nodes = buildNodes(list);
        lastNode = FindExit(exitName);
        var points = nodes?.collectLines() ?? [];
        for (var i = 0; i + 1 < points.Length; i += 2)
            outLine(points[i], points[i + 1]);
    }

    /// <summary>The node of the exit's name; the last one in list order where several have it.</summary>
    protected virtual Node? FindExit(string? exitName) => nodes?.getNodeList().LastOrDefault(node => node.name == exitName);

    /// <summary>Lays a copy of the line template from one local point to the other.</summary>
    protected void outLine(Vector3 pointFrom, Vector3 pointTo)
    {
        if (lineProto is null)
            return;
        var (a, b) = (Obj.ToWorldPoint(pointFrom), Obj.ToWorldPoint(pointTo));
        var along = b - a;
        var line = lineProto.Copy(a, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X)), Obj);
        line.LocalScale = new Vector3(along.Length(), 1, 1);
        line.ActiveSelf = true;
        lines.Add(line);
    }

    protected void calcYFarNear()
    {
        var all = nodes?.getNodeList() ?? [];
        yNear = all.Length > 0 ? all.Min(node => node.point.Y) : 0;
        yFar = all.Length > 0 ? all.Max(node => node.point.Y) : 0;
        Log.Info($"{yNear} to {yFar}");
    }

    /// <summary>Finds the four arrow buttons and gives each its action.</summary>
    protected void InitArrows()
    {
        buttonLeft = AttachButton(ButtonLeftName, onLeft);
        buttonRight = AttachButton(ButtonRightName, onRight);
        buttonUp = AttachButton(ButtonUpName, onUp);
        buttonDown = AttachButton(ButtonDownName, onDown);
    }

    /// <summary>The arrow button for a direction.</summary>
    protected SceneObject? ButtonFor(Vector2 direction) =>
        direction == Left ? buttonLeft : direction == Right ? buttonRight : direction == Up ? buttonUp : buttonDown;

    /// <summary>Answers a press that cannot act now, so that it is never met with nothing.</summary>
    protected void Refuse(SceneObject? button)
    {
        playAudio(onRefuseSound);
        HeadShake.Play(button);
    }

    protected SceneObject? AttachButton(string name, Action action)
    {
        var button = findWithNameDeep(name);
        Menu.attachTapAction(button, action);
        return button;
    }

    /// <summary>Seconds to cover the distance at the perspective factor; null where the speed for it is 0.</summary>
    protected float? MoveTime(Vector3 distance, float scaleRate)
    {
        var speed = MathF.Abs(distance.X) > MathF.Abs(distance.Y) ? MathF.Abs(walkerSpeed.X) : MathF.Abs(walkerSpeed.Y);
        return speed == 0 ? null : distance.XY().Length() / (speed * scaleRate);
    }

    /// <summary>Moves the walker in a straight line, scaling it by the perspective factor of the point it goes to.</summary>
    protected void MoveWalker(SceneObject walker, Vector3 worldTo, Vector3 baseScale, Action onComplete)
    {
        var rate = getScaleRate(Obj.ToLocalPoint(worldTo));
        if (MoveTime(worldTo - walker.Position, rate) is not { } time)
            return;
        Log.Info($"rate={rate} dt={time}");
        walker.TweenPosition(worldTo, time, Ease.Linear, onComplete);
        walker.TweenScale(baseScale * rate, time, Ease.Linear);
        isWalking = true;
        playAudio(onGoSound);
    }

    /// <summary>Where an object lies in the maze's own coordinates.</summary>
    protected Vector3 LocalOf(SceneObject obj) => Obj.ToLocalPoint(obj.Position);

    private static void Link(List<Node> list, (Vector3 Point, string Name) from, (Vector3 Point, string Name) to)
    {
        Node a, b;
        if (list.Count == 0)
        {
            (a, b) = (new Node(from.Point, from.Name), new Node(to.Point, to.Name));
            list.Add(a);
        }
        else
        {
            b = list.FindLast(node => node.IsAt(to.Point)) ?? new Node(to.Point, to.Name);
            if (list.FindLast(node => node.IsAt(from.Point)) is not { } found)
                list.Add(found = new Node(from.Point, from.Name));
            a = found;
        }
        a.addNode(b);
        b.addNode(a);
    }

    private static float TraceLength(IReadOnlyList<Node> path)
    {
        var length = 0f;
        for (var n = 1; n < path.Count; n++)
            length += Vector2.Distance(path[n - 1].point.XY(), path[n].point.XY());
        return length;
    }

    /// <summary>The two node objects that an edge entry joins; a faulty entry is logged by its text and skipped.</summary>
    private (SceneObject, SceneObject)? EdgeEnds(string entry)
    {
        if (getIndexes(entry) is not [var i1, var i2, ..])
        {
            Log.Error($"{Obj.Name}: the edge \"{entry}\" does not name two nodes");
            return null;
        }
        if (getObjNode(i1) is not { } o1 || getObjNode(i2) is not { } o2)
        {
            Log.Error($"{Obj.Name}: the edge \"{entry}\" names a node that \"{nodesContainerName}\" does not have");
            return null;
        }
        return (o1, o2);
    }

    private float ArrowAlpha(Vector2 direction) => getNodeTo(currNode, direction) is null ? DimmedAlpha : 1;

    private void GrowTrace(int count)
    {
        if (count > helpPath.Length)
            Array.Resize(ref helpPath, count);
    }

    private void PlaceDot(int k, Vector3 local, float alpha)
    {
        var dot = helpPath[k].OrNull() ?? (helpPath[k] = tracePointProto!.Copy(Obj));
        dot.Name = $"trace-point-{k}";
        dot.ActiveSelf = true;
        dot.SetParent(Obj);
        dot.LocalPosition = local;
        SetAlpha(dot, alpha);
    }
}
