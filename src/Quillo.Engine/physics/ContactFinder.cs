using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quillo.Engine;

/// <summary>
/// Finds what the bodies touch and hands it to the solver. Testing shapes where their objects stand spares the solver
/// a copy of every button and wall, and lets flat pictures meet edge to edge.
/// </summary>
internal sealed class ContactFinder(Simulation simulation, PhysicsSpace space, ContactBook book)
{
    /// <summary>Shapes that touch go on touching until they are this far apart, so that a tremor is no new contact.</summary>
    private const float Skin = 2;

    /// <summary>Flat shapes meet when their depths differ by no more than this.</summary>
    private const float Thickness = 0.5f;

    /// <summary>Marks a pair of two carried shapes, which comes after the carried shape's pairs with standing ones.</summary>
    private const long OtherCarriedBit = 1L << 31;

    private readonly List<PlacedShape> carried = [];
    private readonly List<PlacedShape> standing = [];

    // The carried shape's index, then whether the other is carried too, then its index.
    private readonly List<long> pairs = [];
    private float[] lefts = [];
    private int[] entries = [];
    private HashSet<(ulong, ulong)> registered = [];
    private HashSet<(ulong, ulong)> registeredBefore = [];

    public void BeginTick()
    {
        carried.Clear();
        standing.Clear();
        foreach (var collider in space.Colliders)
        {
            if (collider.Obj.Clock != simulation.Clock)
                continue;
            var shape = collider.Shape;
            shape.BeginTick(simulation);
            if (shape.Hull.Reach > 0)
                (shape.Mover is null ? standing : carried).Add(shape);
        }
    }

    public void Find()
    {
        foreach (var shape in carried)
            shape.FollowMover();
        FindPairsAlongX();

        // In the order of testing every carried shape against all the others, which the solver's results depend on.
        pairs.Sort();
        foreach (var pair in pairs)
        {
            var (first, other, againstStanding) = ((int)(pair >> 32), (int)(pair & int.MaxValue), (pair & OtherCarriedBit) == 0);
            Test(carried[first], againstStanding ? standing[other] : carried[other]);
        }
        WithdrawEnded();
    }

    /// <summary>Sweeps the shapes from left to right, so that only shapes whose spans overlap are tested at all.</summary>
    private void FindPairsAlongX()
    {
        pairs.Clear();
        var count = carried.Count + standing.Count;
        if (lefts.Length < count)
            (lefts, entries) = (new float[count * 2], new int[count * 2]);
        for (var i = 0; i < carried.Count; i++)
            (lefts[i], entries[i]) = (Left(carried[i]), i);
        for (var i = 0; i < standing.Count; i++)
            (lefts[carried.Count + i], entries[carried.Count + i]) = (Left(standing[i]), ~i);
        Array.Sort(lefts, entries, 0, count);

        // Twice the skin: a superset, as the test itself decides.
        for (var a = 0; a < count; a++)
        {
            var shape = ShapeOf(entries[a]);
            var reach = shape.Pose.Position.X + shape.Extent.X + 2 * Skin;
            for (var b = a + 1; b < count && lefts[b] <= reach; b++)
            {
                var other = ShapeOf(entries[b]);
                if (MathF.Abs(shape.Pose.Position.Y - other.Pose.Position.Y) <= shape.Extent.Y + other.Extent.Y + 2 * Skin)
                    AddPair(entries[a], entries[b]);
            }
        }
    }

    /// <summary>Carried shapes by their index, standing ones by its complement.</summary>
    private PlacedShape ShapeOf(int entry) => entry >= 0 ? carried[entry] : standing[~entry];

    private static float Left(PlacedShape shape) => shape.Pose.Position.X - shape.Extent.X;

    private void AddPair(int a, int b)
    {
        if (a < 0 && b < 0)
            return;
        if (a < 0 || b < 0)
            pairs.Add(((long)Math.Max(a, b) << 32) | (uint)~Math.Min(a, b));
        else
            pairs.Add(((long)Math.Min(a, b) << 32) | OtherCarriedBit | (uint)Math.Max(a, b));
    }

    // The solver cannot tell by itself that a floor has been moved or switched off.
    private void WithdrawEnded()
    {
        foreach (var (a, b) in registeredBefore)
        {
            if (!registered.Contains((a, b)) && simulation.Solver.GetArbiter(a, b, out var arbiter))
                simulation.Solver.Remove(arbiter);
        }
        (registered, registeredBefore) = (registeredBefore, registered);
        registered.Clear();
    }

    private void Test(PlacedShape a, PlacedShape b)
    {
        if (!a.IsNear(b, new Vector3(Skin, Skin, Thickness)) || a.Mover == b.Mover || AreHinged(a.Mover!, b.Mover))
            return;

        // Shapes that stay in their planes are made deep and level, so that the shortest way apart is always sideways.
        var planar = !a.MovesInDepth && !b.MovesInDepth;
        var halfDepth = planar ? a.Hull.Reach + b.Hull.Reach : Thickness;
        var (hullA, hullB) = (a.Hull.Deepened(halfDepth), b.Hull.Deepened(halfDepth));
        var (turnA, turnB) = (a.Pose.Rotation.ToSolver(), b.Pose.Rotation.ToSolver());
        var (atA, atB) = (a.Pose.Position.ToMetres(), b.Pose.Position.ToMetres());
        if (planar)
            atB.Z = atA.Z;

        if (!NarrowPhase.MprEpa(hullA, hullB, turnA, turnB, atA, atB, out var onA, out var onB, out var normal, out _))
        {
            if (book.WereTouching(a, b) && NarrowPhase.Overlap(hullA with { Radius = hullA.Radius + Skin }, hullB, turnA, turnB, atA, atB))
                book.Keep(a, b);
            return;
        }

        if (planar)
            normal = (normal.FromSolver() with { Z = 0 }).Normalized().ToSolver();
        book.Note(a, b, normal.FromSolver());
        if (a.Collider.IsTrigger || b.Collider.IsTrigger || !(a.IsDynamic || b.IsDynamic) || normal == JVector.Zero)
            return;

        var points = new CollisionManifold();
        points.BuildManifold(hullA, hullB, turnA, turnB, atA, atB, onA, onB, normal);
        Register(a, b, ref points, normal, planar ? atA.Z : null);
    }

    private void Register(PlacedShape a, PlacedShape b, ref CollisionManifold points, JVector normal, float? plane)
    {
        var solver = simulation.Solver;
        registered.Add((a.Key, b.Key));
        solver.GetOrCreateArbiter(a.Key, b.Key, a.Mover!.Solid, b.Mover?.Solid ?? solver.NullBody, out var arbiter);
        arbiter.Handle.Data.Friction = MathF.Sqrt(Math.Max(0, a.Collider.Friction * b.Collider.Friction));
        arbiter.Handle.Data.Restitution = Math.Clamp(Math.Max(a.Collider.Bounciness, b.Collider.Bounciness), 0, 1);
        for (var i = 0; i < points.Count; i++)
        {
            var (onA, onB) = (points.ManifoldA[i], points.ManifoldB[i]);
            if (plane is { } z)
                onA.Z = onB.Z = z;
            solver.RegisterContact(arbiter, onA, onB, normal);
        }
    }

    private bool AreHinged(Mover a, Mover? b)
    {
        if (b is null)
            return false;
        foreach (var hinge in space.Hinges)
        {
            if (hinge.Joins(a.Body, b.Body))
                return true;
        }
        return false;
    }
}
