/*
 * Tests objects tied to another one: followers that copy part of a movement, a rope stretched to
 * its target and a part that leans against its parent's turn. The last table collects settings
 * from several behaviours that leave nothing to do, where the object must stay unmoved and an
 * error must name it.
 */
namespace Quillo.Gameplay.Tests;

public sealed class FollowerTests : BehaviourBench
{
    /// <summary>
    /// The lead moves by (40, 20). Rates 0.5 and -1 give (10 + 20, 0 - 20) = (30, -20), and fading
    /// takes 40 * 0.01 = 0.4 off the alpha. The matrix row gives y = 2 * 40 - 20 = 60 and leaves
    /// the angle alone.
    /// </summary>
    [Theory]
    [InlineData("ObjectFollow: { objectName: lead, moveRate: [0.5, -1, 0], fadeRate: [0.01, 0, 0] }", 30, -20, 30, 0.6f)]
    [InlineData("ObjectFollow: { objectName: lead, moveRate: [0, 0, 0] }", 10, 0, 30, 1)]
    [InlineData("ObjectFollowMatrix: { objectName: lead, moveMatrix: [[0, 0, 0], [2, -1, 0]] }", 10, 60, 0, 1)]
    public void A_follower_takes_its_share_of_the_movement(string follower, float x, float y, float angle, float alpha)
    {
        var lead = Run.Load("- { name: lead, at: [100, 100] }");
        var obj = Run.Load($"- {{ at: [10, 0], Sprite2D: {{}}, {follower} }}");
        (lead.LocalPosition, lead.LocalAngle) = (new(140, 120, 0), 30);
        Run.Step();
        // Losing the lead must leave the follower where it is, without a jump or a failure in the
        // next frame.
        lead.Destroy();
        Run.Step();
        AssertAt(x, y, obj);
        Assert.Equal(angle, obj.LocalAngle, 0.01f);
        Assert.Equal(alpha, obj.Visual!.Alpha, 0.01f);
    }

    [Theory]
    [InlineData(1, 0, 60, -80)]
    [InlineData(1, 0, 60, 80)]
    [InlineData(0, 1, -60, 80)]
    [InlineData(1, 0, 0, 0)]
    public void The_end_of_a_rope_lies_on_its_target(float axisX, float axisY, float x, float y)
    {
        var hook = Run.Load("- { name: hook, at: [5, 5] }");
        var rope = Run.Load($"- {{ Sprite2D: {{ size: [20, 20] }}, ObjectConnect2D: {{ objTargetName: hook, axis: [{axisX}, {axisY}] }} }}");
        hook.Position = new(x, y, 0);
        Run.Step();
        // The sprite is 20 long, so this is its tip along the axis. For a hook at (60, -80), 100
        // away, the rope has to turn and stretch fivefold; in the last row its length shrinks to
        // nothing.
        var end = rope.ToWorldPoint(20 * new Vector3(axisX, axisY, 0));
        AssertAt(end.X, end.Y, hook);
    }

    [Fact]
    public void A_compensator_leans_against_its_parent()
    {
        var cabin = Run.Load("- { turn: 40, children: [{ ObjectCompensator: {} }] }").Children[0];
        Run.Wait(5);
        // The parent is turned by 40, so the part has to end between upright and half of that, on
        // the parent's side.
        Assert.InRange(Angles.Between(0, cabin.WorldAngles.Z), 0, 20);
    }

    /// <summary>
    /// Many rows hold a zero length, time, speed or size, where a division could yield NaN and
    /// spoil the transform.
    /// </summary>
    [Theory]
    [InlineData("ObjectFollow: { objectName: nobody }")]
    [InlineData("ObjectFollowMatrix: {}")]
    [InlineData("ObjectConnect2D: { objTargetName: page }, Sprite2D: { size: [0, 0] }")]
    [InlineData("ObjectDragAxis: { dragToSet: [] }")]
    [InlineData("ObjectAnimator: { playOnAwake: true, isLoop: true }")]
    [InlineData("ObjectAnimatorOnMove: {}")]
    [InlineData("ObjectMove: { moveFrom: [0, 0], moveTo: [0, 0] }")]
    [InlineData("ObjectMoveAccelerator: { moveTime: 0 }")]
    [InlineData("ObjectMoveTo: { startOnAwake: true }")]
    [InlineData("ObjectMoveToGenerator: { startOnAwake: true, number: 3 }")]
    [InlineData("ObjectTraveler: { startOnAwake: true, travelSpeed: 0 }")]
    public void With_nothing_to_follow_and_nowhere_to_go_an_object_stays_put_and_is_named(string behaviour)
    {
        var obj = Run.Load($"- {{ name: culprit, {Box}, {behaviour} }}");
        // The drag also gives the rows that react to touch a chance to move.
        Run.Drag(Vector2.Zero, new(50, 50));
        Run.Wait(1.5f);
        // An identity matrix rules out any shift, turn or scaling at once, and a NaN in it would
        // fail too.
        Assert.True(obj.LocalToWorld.IsIdentity);
        Assert.Contains(Run.Log.Errors, error => error.Contains("culprit"));
    }
}
