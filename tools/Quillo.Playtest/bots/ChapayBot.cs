namespace Quillo.Playtest;

/// <summary>
/// Waits for the board to settle, then picks the shot that knocks an opponent's piece off with the least push, and
/// keeps its own piece on the board. To lose, it shoots its own pieces straight off.
/// </summary>
public sealed class ChapayBot : Bot<GameChapay>
{
    /// <summary>Speed below which a piece counts as still.</summary>
    private const float Still = 8;

    /// <summary>Further than a knocked piece must go, for safety.</summary>
    private const float Spare = 60;

    /// <summary>How far from its own piece's edge the pull ends, at the least.</summary>
    private const float Margin = 12;

    private Rect? board;

    private GameChapay_Item[] Mine => [.. Level.itemsMy.OfType<GameChapay_Item>()];

    private GameChapay_Item[] Theirs => [.. Level.itemsEnemy.OfType<GameChapay_Item>()];

    private IEnumerable<GameChapay_Item> All => Mine.Concat(Theirs);

    /// <summary>Where a piece's middle may go without touching an edge.</summary>
    private Rect Board => board ??= SafeArea();

    public override void MoveToWin()
    {
        if (!Settled())
            return;
        if (BestShot() is { } shot)
            Shoot(shot.Piece, shot.Push);
        else if (NudgeShot() is { } nudge)
            Shoot(nudge.Piece, nudge.Push);
    }

    public override void MoveToLose()
    {
        if (!Settled() || Mine is not [var piece, ..])
            return;
        var p = Where(piece);
        var outward = Distances(p).MinBy(side => side.Distance).Way;
        Shoot(piece, outward * Level.maxForce);
    }

    /// <summary>Nothing is moving, and the game takes a shot.</summary>
    private bool Settled()
    {
        if (Level.IsBusy || All.Any(piece => piece.getRigidBody().Velocity.Length() > Still))
        {
            Child.Wait(0.1f);
            return false;
        }
        return true;
    }

    private (GameChapay_Item Piece, Vector2 Push)? BestShot()
    {
        (GameChapay_Item, Vector2)? best = null;
        var least = float.MaxValue;
        foreach (var piece in Mine)
        {
            foreach (var target in Theirs)
            {
                if (Plan(piece, target) is { } push && push.Length() < least)
                    (best, least) = ((piece, push), push.Length());
            }
        }
        return best;
    }

    /// <summary>The push that sends the target straight off the board, if the shot is clear and safe.</summary>
    private Vector2? Plan(GameChapay_Item piece, GameChapay_Item target)
    {
        var (from, to) = (Where(piece), Where(target));
        var way = Vector2.Normalize(to - from);
        var gap = Vector2.Distance(from, to) - 2 * Radius(piece);
        if (!Clear(from, to, piece, target) || !Clear(to, to + way * ToEdge(to, way), target, piece))
            return null;

        // Slowing by drag loses speed in proportion to the way gone; a head-on knock passes most of it on.
        var drag = Drag(piece);
        var bounce = Math.Max(Bounce(piece), Bounce(target));
        var needed = drag * (ToEdge(to, way) + Spare) / ((1 + bounce) / 2) + drag * gap;
        var left = (needed - drag * gap) * (1 - bounce) / 2;
        if (needed > Level.maxForce * 0.95f || left / drag + Spare > ToEdge(from + way * gap, way) || !Reachable(piece, way * needed))
            return null;
        return way * needed;
    }

    /// <summary>With no clear shot, moves a piece into the open, towards the middle.</summary>
    private (GameChapay_Item Piece, Vector2 Push)? NudgeShot()
    {
        foreach (var piece in Mine)
        {
            var from = Where(piece);
            var way = Vector2.Normalize(Board.Center - from + new Vector2(37, 0));
            var push = way * Drag(piece) * Math.Min(150, Vector2.Distance(Board.Center, from));
            if (Clear(from, from + way * 150, piece, piece) && Reachable(piece, push))
                return (piece, push);
        }
        return null;
    }

    private void Shoot(GameChapay_Item piece, Vector2 push)
    {
        var from = Where(piece);
        var pull = PullFor(push);
        Child.Press(from);
        Child.MoveTo(from - pull);
        Child.Release();
    }

    /// <summary>The pull that gives the push: up to the longest pull, the push grows with it.</summary>
    private Vector2 PullFor(Vector2 push)
    {
        var length = Math.Max(push.Length() / Level.maxForce * Level.maxDragDist, 48);
        return Vector2.Normalize(push) * length;
    }

    /// <summary>Whether the pull stays on the screen.</summary>
    private bool Reachable(GameChapay_Item piece, Vector2 push)
    {
        var view = Level.World.MainCamera!.View;
        var end = Where(piece) - PullFor(push);
        return end.X > view.Min.X + Margin && end.X < view.Max.X - Margin && end.Y > view.Min.Y + Margin && end.Y < view.Max.Y - Margin;
    }

    /// <summary>Whether a piece can go from one point to the other without meeting any but those two.</summary>
    private bool Clear(Vector2 from, Vector2 to, GameChapay_Item moving, GameChapay_Item ignored)
    {
        var width = 2 * Radius(moving) + 6;
        return All.Where(piece => piece != moving && piece != ignored).All(piece => DistanceToSegment(Where(piece), from, to) > width);
    }

    private float ToEdge(Vector2 from, Vector2 way) => Distances(from).Where(side => Vector2.Dot(side.Way, way) > 0)
        .Select(side => side.Distance / Vector2.Dot(side.Way, way)).DefaultIfEmpty(float.MaxValue).Min();

    private (Vector2 Way, float Distance)[] Distances(Vector2 p) =>
    [
        (-Vector2.UnitX, p.X - Board.Min.X), (Vector2.UnitX, Board.Max.X - p.X),
        (-Vector2.UnitY, p.Y - Board.Min.Y), (Vector2.UnitY, Board.Max.Y - p.Y),
    ];

    private Rect SafeArea()
    {
        var radius = Radius(Mine[0]);
        var (min, max) = (new Vector2(float.MinValue), new Vector2(float.MaxValue));
        var middle = Find("board").Position.XY();
        foreach (var edge in Level.Obj.GetInTree<BoxCollider>().Where(box => box.Obj.Tag == Level.borderTag))
        {
            var (centre, half) = (edge.WorldCenter.XY(), edge.Size.XY() / 2);
            var offset = centre - middle;
            if (Math.Abs(offset.X) > Math.Abs(offset.Y))
                (min.X, max.X) = offset.X < 0 ? (centre.X + half.X + radius, max.X) : (min.X, centre.X - half.X - radius);
            else
                (min.Y, max.Y) = offset.Y < 0 ? (centre.Y + half.Y + radius, max.Y) : (min.Y, centre.Y - half.Y - radius);
        }
        return Rect.Between(min, max);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }

    private static Vector2 Where(GameChapay_Item piece) => piece.Obj.Position.XY();

    private static float Radius(GameChapay_Item piece) => piece.Obj.Get<SphereCollider>()!.WorldRadius;

    private static float Drag(GameChapay_Item piece) => piece.getRigidBody().Drag;

    private static float Bounce(GameChapay_Item piece) => piece.Obj.Get<SphereCollider>()!.Bounciness;
}
