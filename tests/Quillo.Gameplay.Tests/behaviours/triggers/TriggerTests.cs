/*
 * Checks the components that turn slides, nearness and collisions into messages. Each test loads a
 * scene through run, moves a finger or an object, and then reads run.Messages, which gathers what
 * was sent since the run began. Because counts are compared, a message sent too early or twice
 * fails a test just as a missing one does.
 */
namespace Quillo.Gameplay.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Angles are compared around the circle: 180 and -170 are 10 degrees apart, 270 and -90 are
    /// the same direction, and 90 and -100 are 170 apart.
    /// </summary>
    [Theory]
    [InlineData(0, 40, true)]
    [InlineData(0, 50, false)]
    [InlineData(180, -170, true)]
    [InlineData(270, -90, true)]
    [InlineData(90, -100, false)]
    public void A_slide_counts_within_45_degrees_of_its_direction(float wanted, float slid, bool counts)
    {
        run.Load($"- {{ name: swipe, ObjectOnSlideMessage: {{ onSlideMessage: SLID, slideDirection: {wanted} }} }}");
        run.Drag(Vector2.Zero, 300 * Angles.Direction(slid));
        Assert.Equal(counts ? 1 : 0, run.Messages.Count);
    }

    /// <summary>
    /// Only the length along an axis matters, not its sign: -150 satisfies 100, and 60 satisfies
    /// -50. A zero axis is left out, so 300 upwards does not make up for 90 of 100 sideways, and a
    /// size of zero on both never fires.
    /// </summary>
    [Theory]
    [InlineData("[100, 0]", -150, 0, true)]
    [InlineData("[100, 0]", 90, 300, false)]
    [InlineData("[0, -50]", 0, 60, true)]
    [InlineData("[0, 0]", 300, 300, false)]
    public void A_slide_far_enough_along_an_axis_fires(string size, float x, float y, bool fires)
    {
        var hint = run.Load($"- {{ name: hint, ObjectOnSlideAction: {{ onSlideMessage: SLID, slideSize: {size}, onSlideDestroy: true }} }}");
        // A tap without movement must not count as a slide. Any message it caused would show in
        // the count below.
        run.Tap(new Vector2(-400, -300));
        run.Drag(Vector2.Zero, new Vector2(x, y));
        Assert.Equal(fires ? 1 : 0, run.Messages.Count);
        Assert.Equal(fires, !hint.IsAlive());
    }

    [Fact]
    public void Parts_report_once_when_all_of_their_key_are_near()
    {
        var head = run.Load("""
            - { name: head, at: [100, 0], ObjectPart: { okMessage: WHOLE, okDXY: [10, -1] } }
            - { name: legs, at: [0, -300], ObjectPart: {} }
            - { name: stranger, at: [400, 0], ObjectPart: { partKey: other } }
            """);
        run.Step(3);
        Assert.Empty(run.Messages);
        // Now exactly 10 from the legs in x, which is still near enough. The -1 in okDXY switches
        // off the y check, so the 300 between them does not matter, and the stranger's other key
        // keeps it out of the group.
        head.Position = new Vector3(10, 0, 0);
        run.Step(3);
        Assert.Equal(["WHOLE"], run.Messages);
    }

    /// <summary>
    /// An ignored name silences only the message, while onCollision still hears of the floor. An
    /// empty list sends nothing either.
    /// </summary>
    [Theory]
    [InlineData("[wall]", true)]
    [InlineData("[wall, floor]", false)]
    [InlineData("[]", false)]
    public void A_bump_is_told_to_the_game_and_sent_unless_ignored(string ignored, bool sends)
    {
        List<string> bumped = [];
        run.Load<ObjectCollider>($$"""
            - name: crate
              Body: {}
              BoxCollider: { size: [20, 20, 20] }
              ObjectCollider: {}
              ObjectOnCollideMessage: { onCollisionMessage: BUMP, ignoredNames: {{ignored}} }
            - { name: floor, at: [0, -50], BoxCollider: { size: [200, 20, 20] } }
            """).onCollision = other => bumped.Add(other.Name);
        run.Wait(1);
        Assert.Equal(["floor"], bumped);
        Assert.Equal(sends, run.Messages.Contains("BUMP"));
    }
}
