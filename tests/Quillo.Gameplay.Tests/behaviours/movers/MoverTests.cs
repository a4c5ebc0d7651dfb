/*
 * Checks components that move, shake or slide an object, by comparing its place, scale and
 * messages after a set time. Each test loads a YAML object through the inherited Run, starts it by
 * message, tap, tilt or call, and lets game time pass. Expected places follow from the distance
 * and the share of the time gone by, with some slack for whole frames.
 */
namespace Quillo.Gameplay.Tests;

public sealed class MoverTests : BehaviourBench
{
    /// <summary>
    /// Shared by the track and tilt tests, whose expected coordinates are shares of this way: half
    /// of it is (50, 20).
    /// </summary>
    private const string Track = "moveFrom: [0, 0], moveTo: [100, 40], startPhase: 0, scaleTo: 2";

    [Theory]
    [InlineData("ObjectMove", "loop: true, onFinishMessage: END", 0.5f, "")]
    [InlineData("ObjectMove", "loop: false, onFinishMessage: END", 0, "END")]
    [InlineData("ObjectMoveAccelerator", "loop: true", 0.5f, "")]
    [InlineData("ObjectMoveAccelerator", "loop: false", 1, "")]
    public void A_track_is_run_at_one_depth_with_the_scale_following(string mover, string fields, float share, string sent)
    {
        var obj = Run.Load($"- {{ at: [0, 0, 150], scale: 2, {mover}: {{ {Track}, {fields}, startFromAwake: false, startMessage: GO }} }}");
        Run.Send("GO");
        Run.Wait(1.5f);
        AssertAt(100 * share, 40 * share, obj, within: 2);
        // The object starts at scale 2 and scaleTo doubles that along the way, so a share of 0.5
        // gives 3 and a share of 1 gives 4.
        Assert.Equal(2 * (1 + share), obj.LocalScale.X, 0.05f);
        Assert.Equal(150, obj.LocalPosition.Z);
        // The first message is the GO sent above.
        Assert.Equal(sent, string.Join(' ', Run.Messages.Skip(1)));
    }

    [Theory]
    [InlineData(0.5f, 25, 0)]
    [InlineData(-0.5f, 75, 40)]
    public void Tilting_drives_a_mover_and_wraps_it_only_at_an_end(float tilt, float x, float y)
    {
        var obj = Run.Load($"- ObjectMove: {{ {Track}, accelerationRate: 1 }}");
        Run.World.Input.Acceleration = new(tilt, 0, 0);
        Run.Wait(0.5f);
        // Half a second at tilt 0.5 covers a quarter of the track, so x is 25. Tilted the other
        // way the object leaves the start at once, wraps to the far end and comes back to 75. Its
        // y changes only with the wrap, which is why it is 0 or 40 and nothing between.
        AssertAt(x, y, obj, within: 1);
    }

    [Fact]
    public void A_looping_move_begins_at_its_phase_and_then_from_home()
    {
        var obj = Run.Load(
            "- ObjectMoveTo: { moveVector: [100, 0], moveTime: 2, startPhase: 0.5, loop: true, startOnAwake: true, onLoopMessage: LOOP }");
        AssertAt(50, 0, obj, within: 1);
        // Starting halfway leaves one of the two seconds for the first round; the next round
        // begins at 0 and takes both.
        AssertTakes(1, () => Run.Messages is ["LOOP"]);
        AssertAt(0, 0, obj);
        AssertTakes(2, () => Run.Messages is ["LOOP", "LOOP"]);
    }

    [Fact]
    public void A_move_is_paused_resumed_and_reset_by_messages()
    {
        var obj = Run.Load("""
            - ObjectMoveTo: { moveVector: [100, 0], scaleTo: [2, 2, 1], onCompleteMessage: END,
                messageToStart: GO, messageToPause: WAIT, messageToReset: RESET }
            """);
        // WAIT must hold x at 25 for its quarter second, and the second GO must go on from there
        // to 50 instead of starting over.
        foreach (var (message, x) in new[] { ("GO", 25), ("WAIT", 25), ("GO", 50), ("RESET", 0) })
        {
            Run.Send(message);
            Run.Wait(0.25f);
            AssertAt(x, 0, obj);
            // Dividing by 95 puts the expected scale slightly ahead of x / 100: at 25 it is 1.263,
            // which with this tolerance rules out an exact 1.25.
            Assert.Equal(1 + x / 95f, obj.LocalScale.X, 0.01f);
        }
        Assert.Equal("END", Run.Messages[^1]);
    }

    [Fact]
    public void A_generator_makes_up_the_number_and_sets_them_all_moving()
    {
        var swarm = Run.Load("""
            - ObjectMoveToGenerator: { number: 5, range: [200, 0], moveVector: [0, 100], startOnAwake: true }
              children: [{ name: a }, { name: b }]
            """);
        Run.Wait(0.5f);
        // Duplicates in x are dropped before counting, so copies made on the same spot would fail
        // the test.
        Assert.Equal(5, swarm.Children.DistinctBy(child => child.LocalPosition.X).Count(child => Math.Abs(child.LocalPosition.X) <= 200));
        Assert.All(swarm.Children, child => Assert.InRange(child.LocalPosition.Y, 24, 52));
    }

    [Fact]
    public void A_panel_slides_out_and_back_and_turns_round_when_tapped_on_the_way()
    {
        var panel = Run.Load($"- {{ {Box}, ObjectMovingMenu: {{ moveTo: [0, -99], onMoveToMessage: OUT, onMoveBackMessage: IN }} }}");
        // In the last round the second tap comes while the panel is on its way out. It turns back
        // to 0, so that round adds an IN but no OUT.
        foreach (var (taps, y) in new[] { (1, -99), (1, 0), (2, 0) })
        {
            for (var i = 0; i < taps; i++)
                Run.Tap(panel);
            Run.Wait(1.1f);
            AssertAt(0, y, panel);
        }
        Assert.Equal(["OUT", "IN", "IN"], Run.Messages);
    }

    [Theory]
    [InlineData("dir: 1", 18.33f, -15, true)]
    [InlineData("dir: -1, half: true", -18.33f, -15, true)]
    [InlineData("dir: 1, loop: true", 20, -20, false)]
    public void A_shake_dies_down_unless_it_loops(string fields, float firstSwing, float secondSwing, bool ends)
    {
        var obj = Run.Load($"- ObjectOscillator: {{ {fields}, maxDY: 0, messageToStart: GO, messageOnFinish: END }}");
        Run.Send("GO");
        Run.Step(5);
        // The swing of 20 fades in proportion to the steps taken: after 5 of 60 it is 20 * 55 / 60
        // = 18.33, after 15 it is 15. A looping shake keeps the full 20.
        AssertAt(firstSwing, 0, obj);
        Run.Step(10);
        AssertAt(secondSwing, 0, obj);
        Run.Wait(1);
        // A shake that ends must both report it and rest exactly at its origin; a looping one must
        // do neither.
        Assert.Equal((ends, ends), (Run.Messages.Contains("END"), obj.LocalPosition == Vector3.Zero));
    }

    [Fact]
    public void A_traveller_waits_for_a_tap_then_goes_where_it_faces_with_its_clip_quickened()
    {
        var beetle = Run.Load<ObjectTraveler>($$"""
            - {{Box}}
              ClipPlayer: { clip: { tracks: { .: { scale: { 0: 1, 1: 1.1 } } } } }
              ObjectTraveler: { travelSize: [400, 300], travelPause: -1, goAnimationRate: 3 }
            """);
        var start = beetle.Obj.Position.XY();
        Run.Wait(3);
        AssertAt(start.X, start.Y, beetle.Obj);

        Run.Tap(beetle.Obj);
        // The heading is read after the tap and the start before it, so the check holds whichever
        // way the beetle faces.
        var expected = start + Angles.Direction(beetle.getAngle()) * 100 * 2 * HeadlessRun.FrameTime;
        AssertAt(expected.X, expected.Y, beetle.Obj);
        Assert.Equal(3, beetle.getSpeed());
        Run.WaitUntil(() => !beetle.isTraveling);
        Assert.Equal(1, beetle.getSpeed());
        Assert.True(new Rect(-200, -150, 400, 300).Contains(beetle.Obj.Position.XY()));

        // A pause of -1 made it wait for a tap; with a positive pause it sets off by itself after
        // that many seconds.
        beetle.travelPause = 1;
        AssertTakes(1, () => beetle.isTraveling);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_head_shake_ends_at_rest_unless_its_object_is_taken_up_and_placed_anew_meanwhile(bool takenUp)
    {
        var obj = Run.Load("- { at: [40, 10, 5] }");
        var hand = Run.Load("- { at: [300, 0, 0] }");
        HeadShake.Play(obj);
        Run.Wait(0.1f);
        if (takenUp)
        {
            // The shake is still going on here, so ending it by restoring the remembered (40, 10,
            // 5) would throw away the new place under the hand.
            obj.SetParent(hand);
            obj.LocalPosition = new Vector3(-20, 0, 0);
        }
        Run.Wait(1);

        Assert.False(obj.Get<HeadShake>()!.IsShaking);
        Assert.Equal(takenUp ? new Vector3(-20, 0, 0) : new Vector3(40, 10, 5), obj.LocalPosition);
    }
}
