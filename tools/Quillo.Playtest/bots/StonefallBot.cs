namespace Quillo.Playtest;

/// <summary>Watches the stone in the air, works out which spot it is heading for, and steps off that spot, or onto it to lose.</summary>
public sealed class StonefallBot : Bot<GameStonefall>
{
    private SceneObject[] Stones => field ??= [.. Find("ITEMS").Children];

    public override void MoveToWin()
    {
        if (Target() is not { } target || target != Level.WalkerPlace)
            return;
        StepTowards(Level.WalkerPlace < Level.placePoints.Length - 1 ? target + 1 : target - 1);
    }

    public override void MoveToLose()
    {
        if (Target() is { } target && target != Level.WalkerPlace)
            StepTowards(target);
    }

    private void StepTowards(int spot)
    {
        var button = Find(spot < Level.WalkerPlace ? "button-left" : "button-right");
        var place = Level.WalkerPlace;
        Child.Tap(button);
        Child.WaitUntil(() => Level.WalkerPlace != place, limit: 2);
    }

    /// <summary>The spot whose flight line passes nearest to the stone that is in the air.</summary>
    private int? Target()
    {
        if (Array.Find(Stones, stone => stone.IsActive) is not { } stone)
            return null;
        var at = stone.Position.XY();
        var (spots, sources) = (Level.placePoints, Level.sourcePoints);
        return Enumerable.Range(0, sources.Length)
            .MinBy(i => DistanceToSegment(at, sources[i], spots[Math.Min(i, spots.Length - 1)])) is var source
            ? Math.Min(source, spots.Length - 1)
            : null;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + along * share);
    }
}
