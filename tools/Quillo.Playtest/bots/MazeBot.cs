namespace Quillo.Playtest;

/// <summary>Leads a maze game's walker along the shortest way by tapping the arrow that points to the next waypoint.</summary>
public abstract class MazeBot<TGame> : Bot<TGame> where TGame : GameMaze
{
    private static readonly (Vector2 Direction, string Button)[] Arrows =
    [
        (new(-1, 0), GameMaze.ButtonLeftName),
        (new(1, 0), GameMaze.ButtonRightName),
        (new(0, 1), GameMaze.ButtonUpName),
        (new(0, -1), GameMaze.ButtonDownName),
    ];

    /// <summary>The waypoint nearest to something in the maze.</summary>
    protected Node NodeAt(SceneObject thing) =>
        Level.nodes!.GetNearestNode(Level.Obj.ToLocalPoint(thing.Position)) ?? throw new PlaytestException($"{Level.Obj} has no waypoints.");

    /// <summary>Taps one step towards the goal, and tells whether the walker had a step to make.</summary>
    protected bool StepTowards(Node goal)
    {
        var from = Level.currNode!;
        if (from == goal)
            return false;
        var path = Node.GetPath(from, goal) ?? throw new PlaytestException($"No way from {from} to {goal}.");
        var (_, button) = Array.Find(Arrows, arrow => GameMaze.getNodeTo(from, arrow.Direction) == path[1]);
        Child.Tap(Find(button ?? throw new PlaytestException($"No arrow leads from {from} to {path[1]}.")));
        return true;
    }
}
