namespace Quillo.Playtest;

/// <summary>
/// Looks down the road: leaves a lane that has debris coming, for the lane whose debris is farthest off, and otherwise
/// steers for the next star that it can reach in time. It presses the buttons and the arrow keys by turns. To lose,
/// it steers into the debris instead.
/// </summary>
public sealed class RunHarvestBot : Bot<GameRunHarvest>
{
    /// <summary>How near ahead of the hero a thing is still worth steering for, or from.</summary>
    private const float Reach = 60;

    /// <summary>Seconds of leeway that the bot keeps between the ship and the debris.</summary>
    private const float Margin = 0.35f;

    private (float X, float Time)? road;
    private int moves;

    private SceneObject Walker => field ??= Find(Level.walkerName);

    private int Lanes => Level.ways!.Length;

    /// <summary>Seconds that a lane change takes, from the press.</summary>
    private float Crossing => Child.TimeToPress + Level.walkerMoveTime;

    public override void MoveToWin()
    {
        if (RoadSpeed() is not { } speed)
            return;
        var debris = SecondsToNext(GameRunHarvest.ObstacleTag, speed);
        var lane = Level.CurrentLane;
        if (debris[lane] < Crossing + Margin)
            StepToward(Array.IndexOf(debris, debris.Max()), debris);
        else if (NextStar(speed) is { } star && CanReach(star, debris))
            StepToward(star.Lane, debris);
    }

    public override void MoveToLose()
    {
        if (RoadSpeed() is not { } speed)
            return;
        var debris = SecondsToNext(GameRunHarvest.ObstacleTag, speed);
        var lane = Array.IndexOf(debris, debris.Min());
        if (lane != Level.CurrentLane && debris[lane] > Crossing)
            Steer(Math.Sign(lane - Level.CurrentLane));
    }

    /// <summary>One lane nearer the target, if the lane in between lets the ship through.</summary>
    private void StepToward(int target, float[] debris)
    {
        var lane = Level.CurrentLane;
        if (target == lane)
            return;
        var next = lane + Math.Sign(target - lane);
        if (debris[next] > Crossing)
            Steer(next - lane);
    }

    private void Steer(int step)
    {
        var up = step > 0;
        if (moves++ % 2 == 0)
            Child.Hit(up ? Key.Up : Key.Down);
        else
            Child.Tap(Find(up ? "button-up" : "button-down"));
    }

    /// <summary>A star is worth it if the ship gets there first, and no debris comes down that lane before it.</summary>
    private bool CanReach((int Lane, float Seconds) star, float[] debris)
    {
        var steps = Math.Abs(star.Lane - Level.CurrentLane);
        var needed = steps * Crossing + Math.Max(0, steps - 1) * Child.PressInterval;
        return star.Seconds > needed && debris[star.Lane] > star.Seconds + Margin;
    }

    private (int Lane, float Seconds)? NextStar(float speed)
    {
        var stars = SecondsToNext(GameRunHarvest.ItemTag, speed);
        var lane = Array.IndexOf(stars, stars.Min());
        return float.IsFinite(stars[lane]) ? (lane, stars[lane]) : null;
    }

    /// <summary>For each lane, the seconds until the next thing with the tag reaches the ship's nose.</summary>
    private float[] SecondsToNext(string tag, float speed)
    {
        var seconds = Enumerable.Repeat(float.PositiveInfinity, Lanes).ToArray();
        var hero = Walker.Position.X;
        foreach (var obj in Level.Obj.SelfAndDescendants().Where(obj => obj.IsActive && obj.Tag == tag))
        {
            var ahead = obj.Position.X - hero;
            if (ahead < -Reach || LaneOf(obj.Position.Y) is not { } lane)
                continue;
            seconds[lane] = Math.Min(seconds[lane], Math.Max(0, ahead - Reach) / speed);
        }
        return seconds;
    }

    private int? LaneOf(float y)
    {
        for (var lane = 0; lane < Lanes; lane++)
        {
            if (MathF.Abs(Level.ways![lane].Y - y) < 40)
                return lane;
        }
        return null;
    }

    /// <summary>Units a second that the road moves by, from two looks at one segment; null until it has been seen to move.</summary>
    private float? RoadSpeed()
    {
        var (x, now) = (Find(Level.segsContainerName).Children[^1].Position.X, Level.Now);
        var last = road;
        road = (x, now);
        if (last is not { } seen || now <= seen.Time || seen.X <= x)
            return null;
        return (seen.X - x) / (now - seen.Time);
    }
}
