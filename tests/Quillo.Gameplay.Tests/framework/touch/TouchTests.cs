/*
 * Checks which callbacks a touch object receives for mouse and finger input, and in what order.
 * Tests place a Probe with Add, send input through the run, and compare the names the probe
 * recorded since the last Take. The final test watches the played sounds instead.
 */
namespace Quillo.Gameplay.Tests;

public sealed class TouchTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_mouse_taps_once_touches_while_held_and_slides_only_when_it_moves()
    {
        var probe = Add(0);
        run.Press(Vector2.Zero);
        Assert.Equal("any touch tap update", probe.Take());
        run.Step();
        Assert.Equal("any touch update", probe.Take());
        // Two pixels are enough for the mouse to slide; fingers have a threshold, tested below.
        run.MoveTo(new Vector2(2, 0));
        Assert.Equal("any touch slide global-slide update", probe.Take());
        // The point has left the 90-wide collider, so the object's own calls stop while the global
        // ones go on.
        run.MoveTo(new Vector2(300, 0));
        Assert.Equal("any global-slide update", probe.Take());

        run.Release();
        // After a release the touch point is parked far away, where it can hit nothing.
        Assert.True(TouchObject.getTouchPoint().Length() > 1e4f);
        run.Press(new Vector2(300, 0));
        // The press landed beside the probe: a tap exists, but not on this object.
        Assert.Equal((true, false), (TouchObject.isTapID(), TouchObject.isTapID(probe.Obj.Id)));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void A_finger_slides_beyond_ten_pixels(int pixels, bool slides)
    {
        var probe = Add(0);
        run.Send(InputEvent.FingerDown(1, new Vector2(512, 384)));
        run.Send(InputEvent.FingerMove(1, new Vector2(512 + pixels, 384)));
        Assert.Equal(slides, probe.Take().Contains(" slide"));
    }

    [Fact]
    public void Only_the_first_two_fingers_tap()
    {
        Probe[] probes = [Add(-200), Add(0), Add(200)];
        // Post queues the events, so the one Step below handles all three fingers in the same
        // frame.
        foreach (var probe in probes)
            run.World.Input.Post(InputEvent.FingerDown(probe.Obj.Id, run.ToScreen(probe.Obj.Position.XY())));
        run.Step();
        Assert.Equal([true, true, false], probes.Select(probe => probe.Take().Contains("tap")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_begun_under_a_lock_or_a_freeze_is_never_a_tap(bool locked)
    {
        var probe = Add(0);
        (locked ? TouchObject.Lock : (Action)probe.freeze)();
        run.Press(Vector2.Zero);
        // While blocked, the probe gets no call at all, not even the update.
        Assert.Equal("", probe.Take());
        (locked ? TouchObject.UnLock : (Action)probe.unfreeze)();
        run.Step();
        // The press is still held, so it now counts as a touch, but its chance to be a tap has
        // passed.
        Assert.Equal("any touch update", probe.Take());
    }

    [Fact]
    public void Taps_go_through_the_sounds_in_turn_also_with_a_new_controller()
    {
        var obj = run.Load("- { BoxCollider: { size: [90, 90, 1] }, TouchObjectExtended: { audioActions: [effects/pop, effects/tap] } }");
        // The turn must survive the loss of the controller, and the third tap wraps round to the
        // first sound.
        TouchObject.touchObjectController!.Obj.Destroy();
        foreach (var sound in new[] { "effects/pop", "effects/tap", "effects/pop" })
        {
            run.Wait(0.3f);
            run.Tap(obj);
            Assert.Equal(sound, obj.Get<AudioSource>()!.Clip!.Name);
        }
    }

    private Probe Add(int x)
    {
        var probe = run.Load($"- {{ at: [{x}, 0], BoxCollider: {{ size: [90, 90, 1] }} }}").Add<Probe>();
        // The tests do not clear the record after this step, so they rely on an untouched probe
        // recording nothing.
        run.Step();
        return probe;
    }

    private sealed class Probe : TouchObject
    {
        private readonly List<string> calls = [];

        /// <summary>
        /// Empties the record as it reads it, so each assertion sees just the calls since the
        /// previous one.
        /// </summary>
        public string Take()
        {
            var taken = string.Join(' ', calls);
            calls.Clear();
            return taken;
        }

        public override void onGlobalTouchAction() => calls.Add("any");

        public override void onTouchAction() => calls.Add("touch");

        public override void onTapAction() => calls.Add("tap");

        public override void onSlideAction(Vector2 delta) => calls.Add("slide");

        public override void onGlobalSlideAction(Vector2 delta) => calls.Add("global-slide");

        public override void Update_This() => calls.Add("update");
    }
}
