/*
 * Checks the arithmetic between local and world placement when objects move, turn, scale or change
 * parents. Each test loads a few objects from YAML, changes the tree or an ancestor, and compares
 * world positions within a tolerance.
 */
namespace Quillo.Engine.Tests;

public sealed class PlacementTests : IDisposable
{
    private readonly EngineRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("turn: 40, scale: 2")]
    [InlineData("turn: [0, 180, 25], scale: [1, 1, -1]")]
    [InlineData("turn: 10, scale: [-2, 2]")]
    [InlineData("turn: 70, scale: [-1, -1]")]
    public void ReparentingLeavesThePictureWhereItIs(string placement)
    {
        var hand = run.Load($"- {{ at: [50, -20, 3], {placement}, children: [{{ name: hand, turn: 35 }}] }}").Children[0];
        var prop = run.Load("- { at: [7, 9, 1], turn: 30, scale: [3, 0.5] }");
        // A point away from the origin, so a wrong turn or scale shows as well as a wrong
        // position.
        var corner = new Vector3(10, 20, 0);
        var before = prop.ToWorldPoint(corner);

        // First into the turned and perhaps mirrored hand, then out to no parent, with the same
        // world point expected both times.
        foreach (var parent in new[] { hand, null })
        {
            prop.SetParent(parent);
            Expect.Near(before, prop.ToWorldPoint(corner));
            Expect.Near(corner, prop.ToLocalPoint(before));
        }
    }

    [Fact]
    public void AZeroScaleGivesNoNaN()
    {
        var flat = run.Load("- { at: [5, 5], scale: [0, 0, 0] }");
        var obj = run.Load("- { at: [7, 9], turn: 30 }");
        obj.SetParent(flat);
        obj.Position = new Vector3(100, 0, 0);
        flat.LocalScale = Vector3.One;
        // A world position has no local counterpart under a scale of 0. The object ends at local
        // zero, which is the parent's (5, 5, 0) once its scale is back.
        Expect.Near(new Vector3(5, 5, 0), obj.Position);
        Expect.Near(Vector3.One, obj.Scale);
    }

    [Fact]
    public void DescendantsFollowEveryMoveOfAnAncestor()
    {
        var root = run.Load("- children: [{ at: [10, 0], children: [{ name: leaf, at: [10, 0] }] }]");
        // Read before the move, so that a remembered position would show up as stale below.
        Expect.Near(new Vector3(20, 0, 0), run["leaf"].Position);
        root.LocalAngle = 90;
        root.LocalPosition = new Vector3(1, 0, 0);
        // The 20 along x turn by 90 degrees to 20 along y, and the root adds 1 to x.
        Expect.Near(new Vector3(1, 20, 0), run["leaf"].Position);
        run["leaf"].SetParent(root, keepWorldPlacement: false);
        // The leaf keeps its local 10 but loses the middle object's 10, hence y 10.
        Expect.Near(new Vector3(1, 10, 0), run["leaf"].Position);
    }
}
