/*
 * Checks objects moved by a finger: free and axis-bound dragging, the glide home, doors opened by
 * a swipe and an object that follows the touch. The inherited `Run` plays the finger with `Press`,
 * `Glide`, `Release` and `Drag`, and positions are compared in world units. Objects without `at`
 * have their home at the origin.
 */
namespace Quillo.Gameplay.Tests;

public sealed class DragTests : BehaviourBench
{
    /// <summary>
    /// The object starts at (100, 0). The dragRect row aims at (10, 90) and is clamped to x
    /// 50..150, y -20..20, giving (50, 20). With two axes, (2, 2) is too short to choose one and
    /// (6, 8) takes the upright one. (-30, 10) does too, because no axis leads left.
    /// </summary>
    [Theory]
    [InlineData("ObjectDrag: {}", -200, 150, -100, 150)]
    [InlineData("ObjectDrag: { dragDXY: [0, 50] }", 80, 80, 100, 50)]
    [InlineData("ObjectDrag: { dragRect: [50, -20, 100, 40] }", -90, 90, 50, 20)]
    [InlineData("ObjectDragAxis: { dragTo: [100, 0] }", 150, 40, 200, 0)]
    [InlineData("ObjectDragAxis: { dragTo: [100, 0] }", -50, 0, 100, 0)]
    [InlineData("ObjectDragAxis: { dragTo: [100, 0], mirror: true }", -150, 0, 0, 0)]
    [InlineData("ObjectDragAxis: { dragToSet: [[100, 0], [0, 100]] }", 2, 2, 100, 0)]
    [InlineData("ObjectDragAxis: { dragToSet: [[100, 0], [0, 100]] }", 6, 8, 100, 8)]
    [InlineData("ObjectDragAxis: { dragToSet: [[100, 0], [0, 100]] }", -30, 10, 100, 10)]
    public void A_dragged_object_goes_only_where_it_may(string drag, float dx, float dy, float x, float y)
    {
        var obj = Run.Load($"- {{ at: [100, 0], {Box}, {drag} }}");
        Run.Press(new(100, 0));
        Run.Glide(new(100 + dx, dy));
        AssertAt(x, y, obj);
    }

    [Theory]
    [InlineData("ObjectDrag: { onBackMessage: BACK }", "released BACK home")]
    [InlineData("ObjectDragAxis: { dragTo: [100, 0], backTime: 0.3 }", "released home")]
    public void A_released_object_glides_home_and_reports_each_step(string data, string story)
    {
        var drag = Run.Load<DragBehaviour>($"- {{ {Box}, {data} }}");
        drag.onReleaseAction = id => Run.Messages.Add(id == drag.Obj.Id ? "released" : "stranger");
        // The action must find the object exactly at home, so it may run only after the glide has
        // put it there.
        drag.onBackAction = _ => Run.Messages.Add(drag.Obj.LocalPosition == Vector3.Zero ? "home" : "astray");

        Run.Drag(Vector2.Zero, new(80, 0));
        AssertTakes(0.3f, () => !drag.isBack);
        Assert.Equal(story, string.Join(' ', Run.Messages));
    }

    [Fact]
    public void A_new_home_draws_the_object_unless_it_is_near_or_the_object_is_held()
    {
        var drag = Run.Load<ObjectDrag>($"- {{ {Box}, ObjectDrag: {{}} }}");
        // Two units away is too near to start a glide, so the object still stands at 0 when the
        // finger takes it.
        drag.setBasePosition(new(2, 0, 0));
        Run.Press(Vector2.Zero);
        // A home set while the object is held waits for the release and then draws it to 50.
        drag.setBasePosition(new(50, 0, 0));
        Run.Wait(0.5f);
        AssertAt(0, 0, drag.Obj);

        Run.Release();
        Run.Wait(0.5f);
        AssertAt(50, 0, drag.Obj);
        drag.setBasePosition(new(0, 70, 0));
        Run.Wait(0.5f);
        AssertAt(0, 70, drag.Obj);
    }

    [Fact]
    public void An_object_left_on_its_axis_keeps_to_it_and_cannot_be_pulled_back_past_home()
    {
        var obj = Run.Load($"- {{ {Box}, ObjectDragAxis: {{ dragToSet: [[100, 0], [0, 100]] }} }}");
        Run.Drag(Vector2.Zero, new(50, 0));
        // Off its home the object keeps to the axis it is on, so the upward pull is ignored.
        Run.Drag(new(50, 0), new(50, 60));
        AssertAt(50, 0, obj);

        // At this speed a frame covers 150 units, so the whole way is crossed in one step and must
        // still be clamped at home. From there the other axis can be chosen.
        Run.Drag(new(50, 0), new(-20, 0), speed: 9000);
        AssertAt(0, 0, obj);
        Run.Drag(Vector2.Zero, new(0, 60));
        AssertAt(0, 60, obj);
    }

    /// <summary>
    /// A swipe of 99 is too short and one of 120 is enough. Directions wrap at 360: for 350, the
    /// swipe to (141, 51) points to 20 degrees, 30 off, and opens; the one to (115, 96) points to
    /// 40, 50 off, and does not. The swipe from x = 50 is long and straight but starts off the
    /// door.
    /// </summary>
    [Theory]
    [InlineData(270, 0, 0, -120, true)]
    [InlineData(-90, 0, 0, -120, true)]
    [InlineData(0, 0, 120, -30, true)]
    [InlineData(0, 0, 99, 0, false)]
    [InlineData(0, 0, 90, 110, false)]
    [InlineData(0, 50, 250, 0, false)]
    [InlineData(350, 0, 150, 0, true)]
    [InlineData(350, 0, 141, 51, true)]
    [InlineData(350, 0, 115, 96, false)]
    [InlineData(10, 0, 150, -13, true)]
    [InlineData(10, 0, 75, -130, false)]
    [InlineData(-10, 0, 141, 51, true)]
    [InlineData(180, 0, -148, -26, true)]
    public void A_door_opens_once_to_a_long_swipe_in_its_direction(float direction, float fromX, float x, float y, bool opens)
    {
        var door = Run.Load($"- {{ {Box}, ObjectDoor: {{ slideDirection: {direction}, scaleTo: [0.5, 1, 1], onSlideMessage: OPEN }} }}");
        Run.Drag(new(fromX, 0), new(x, y));
        // The same swipe again must not send a second OPEN.
        Run.Drag(new(fromX, 0), new(x, y));
        Run.Wait(1);
        Assert.Equal(opens ? ["OPEN"] : [], Run.Messages);
        Assert.Equal(opens ? 0.5f : 1, door.LocalScale.X);
    }

    [Fact]
    public void A_finger_is_followed_once_the_message_has_come()
    {
        var obj = Run.Load("- { at: [10, 20], ObjectFollowFinger: { startOnAwake: false, messageToStart: GO } }");
        Run.Press(new(200, 100));
        AssertAt(10, 20, obj);
        Run.Send("GO");
        // The finger has been down since before the message, so the object must take up a touch
        // already in progress.
        Run.Step();
        AssertAt(200, 100, obj);
        Run.Release();
        Run.Wait(1);
        AssertAt(10, 20, obj);
    }
}
