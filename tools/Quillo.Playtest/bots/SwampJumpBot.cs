namespace Quillo.Playtest;

/// <summary>
/// On each stone, plans a few hops ahead over stones that will still be there when Plyukh lands and until he can hop on:
/// a lily pad sinks a while after he lands, and a volcano must be cool on landing and stay so. It follows the way that it
/// finds, waiting for the moment of each hop, and hops by the buttons and the arrow keys in turn.
/// To lose, it hops into the water whenever it can.
/// </summary>
public sealed class SwampJumpBot : Bot<GameSwampJump>
{
    private const int LookAhead = 3;
    private const float TimeStep = 0.1f;
    private const float Margin = 0.12f;

    /// <summary>The longest that it will think of waiting on one stone.</summary>
    private const float LongestWait = 2.5f;

    /// <summary>The hops still to make, each with the time to press for it.</summary>
    private readonly Queue<(int Dn, float Press)> route = new();

    private bool planned;
    private int hops;

    public override void MoveToWin()
    {
        if (!Ready())
        {
            planned = false;
            return;
        }
        if (!planned)
            Plan();
        planned = true;
        if (route.Count == 0)
        {
            Hop(AnyStone());
            return;
        }
        if (Level.Now + Child.TimeToPress < route.Peek().Press - 0.01f)
            return;
        Hop(route.Dequeue().Dn);
    }

    public override void MoveToLose()
    {
        if (!Ready())
            return;
        var (x, y) = Level.JumperCell;
        var sides = new[] { -1, 1 }.Where(dn => InField(x + dn)).ToArray();
        Hop(sides.FirstOrDefault(dn => Level.getItem(x + dn, y + 1) is not { Tag: GameSwampJump.ItemTag }, sides[0]));
    }

    private bool Ready() => Level.started && Level.State == JumperState.IDLE;

    /// <summary>
    /// A new way as long as the look-ahead, else what is left of the last one (a window that it found may fall between the
    /// times tried now), else the longest way that there is.
    /// </summary>
    private void Plan()
    {
        var (x, y) = Level.JumperCell;
        var earliest = Level.Now + Child.TimeToPress;
        var deadline = StayUntil(Level.getItem(x, y), Level.Now);
        for (var depth = LookAhead; depth > 0; depth--)
        {
            if (Way(x, y, earliest, deadline, depth) is not { } found)
                continue;
            if (depth == LookAhead || route.Count == 0)
            {
                route.Clear();
                found.ForEach(route.Enqueue);
            }
            return;
        }
    }

    private int AnyStone()
    {
        var (x, y) = Level.JumperCell;
        return new[] { -1, 1 }.FirstOrDefault(dn => InField(x + dn) && Level.getItem(x + dn, y + 1) is { Tag: GameSwampJump.ItemTag }, InField(x - 1) ? -1 : 1);
    }

    /// <summary>The hops of a way that many rows long, the first pressed as early as it can be.</summary>
    private List<(int Dn, float Press)>? Way(int x, int y, float earliest, float deadline, int depth)
    {
        for (var press = earliest; press <= Math.Min(deadline - Margin, earliest + LongestWait); press += TimeStep)
        {
            foreach (var dn in new[] { -1, 1 }.OrderBy(dn => Risk(Level.getItem(x + dn, y + 1))))
            {
                if (!InField(x + dn))
                    continue;
                var land = press + Level.jumpTime;
                if (IsLastHop(y + 1))
                    return [(dn, press)];
                if (!CanLand(x + dn, y + 1, land, out var next))
                    continue;
                if (depth == 1)
                    return [(dn, press)];
                if (Way(x + dn, y + 1, land + Child.ReactionTime + Margin, next, depth - 1) is { } rest)
                    return [(dn, press), .. rest];
            }
        }
        return null;
    }

    /// <summary>Until when Plyukh may stand on what he is on now.</summary>
    private static float StayUntil(SceneObject? item, float now) => item switch
    {
        null => float.PositiveInfinity,
        _ when item.Get<GameSwampJump_Volcano>() is { } volcano => IsCool(volcano, now, out var ignites) ? ignites : now,
        _ when item.Get<GameSwampJump_Item>() is { activated: true } && item.Get<AnimatedSprite>() is { } sinking => now + SinkTime(sinking),
        _ => float.PositiveInfinity,
    };

    /// <summary>The hop that wins counts wherever it lands.</summary>
    private bool IsLastHop(int row) => Level.GameSteps + row - Level.JumperCell.Y >= Level.gameStepsMax;

    private bool InField(int ix) => ix >= 0 && ix < Level.FieldSize.Columns;

    /// <summary>Plain stones first, so that the bot waits as little as it can.</summary>
    private static int Risk(SceneObject? item) =>
        item is null ? 3 : item.Get<GameSwampJump_Volcano>() is not null ? 2 : item.Get<AnimatedSprite>() is not null ? 1 : 0;

    /// <summary>Whether the cell holds a stone at that time, and until when Plyukh may stay on it.</summary>
    private bool CanLand(int x, int y, float land, out float deadline)
    {
        deadline = float.PositiveInfinity;
        if (Level.getItem(x, y) is not { } item)
            return false;
        if (item.Get<GameSwampJump_Volcano>() is { } volcano)
            return IsCool(volcano, land, out deadline);
        if (item.Tag != GameSwampJump.ItemTag || item.Get<GameSwampJump_Item>() is { activated: true })
            return false;
        if (item.Get<AnimatedSprite>() is { } sinking)
            deadline = land + SinkTime(sinking);
        return true;
    }

    private static float SinkTime(AnimatedSprite sinking) => sinking.lastCaderDelay + sinking.caderDelay * (sinking.lastCader - sinking.firstCader);

    /// <summary>From the volcano's cycle: cool at that time, with the time that it ignites next.</summary>
    private static bool IsCool(GameSwampJump_Volcano volcano, float time, out float ignites)
    {
        ignites = float.NegativeInfinity;
        if (volcano.startTime < 0)
            return false;
        var phase = (time - volcano.startTime) % (volcano.timeFireOff + volcano.timeFireOn);
        ignites = time + volcano.timeFireOff - phase;
        return phase >= Margin && phase <= volcano.timeFireOff - Margin;
    }

    private void Hop(int dn)
    {
        if (hops++ % 2 == 0)
            Child.Hit(dn < 0 ? Key.Left : Key.Right);
        else
            Child.Tap(Find(dn < 0 ? "button-left" : "button-right"));
    }
}
