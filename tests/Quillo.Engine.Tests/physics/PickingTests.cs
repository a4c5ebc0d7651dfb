/*
 * Casts rays from screen points into one fixed scene and checks which collider is hit first.
 */
namespace Quillo.Engine.Tests;

public sealed class PickingTests
{
    /// <summary>
    /// The disabled box is nearest at the centre and must be passed over. The ball's radius is 20 *
    /// 2 = 40, so 39 away hits while (30, 30) away, about 42, misses. The mirrored parent makes the
    /// stick rise to the left, through (-60, 260).
    /// </summary>
    private const string Targets = """
        - { name: backdrop, at: [0, 0, 200], BoxCollider: { size: [1000, 700] } }
        - { name: under, SpriteVisual: { sprite: a }, BoxCollider: {} }
        - { name: over, at: [100, 0], SpriteVisual: { sprite: a/left }, BoxCollider: {} }
        - { name: off, at: [0, 0, -50], BoxCollider: { size: [50, 50], enabled: false } }
        - { name: ball, at: [-300, 0], scale: 2, SphereCollider: { radius: 20 } }
        - at: [0, 200]
          scale: [-1, 1]
          children: [{ name: stick, turn: 45, BoxCollider: { size: [200, 10] } }]
        """;

    [Theory]
    [InlineData(0, 0, 0, "under")]
    [InlineData(0, 51, 0, "backdrop")]
    [InlineData(75, 0, 0, "over")]
    [InlineData(-300, 39, 0, "ball")]
    [InlineData(-330, 30, 0, "backdrop")]
    [InlineData(-60, 260, 0, "stick")]
    [InlineData(60, 260, 0, "backdrop")]
    [InlineData(-108, 0, 10, "under")]
    [InlineData(-108, 58, 10, "backdrop")]
    [InlineData(505, 0, 0, null)]
    public void ARayTakesTheNearestEnabledColliderAndOfTwoTheOneDrawnLast(float x, float y, float radius, string? expected)
    {
        using var run = new EngineRun(new MemorySource().WithAtlas("a"));
        run.Load(Targets);
        var ray = run.World.MainCamera!.ScreenToRay(run.ToScreen(new Vector2(x, y)));
        // A cast that hits nothing gives null, which the last case expects.
        Assert.Equal(expected, run.World.Physics.Cast(ray, radius)?.Obj.Name);
    }
}
