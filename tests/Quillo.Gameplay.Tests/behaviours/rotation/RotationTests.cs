/*
 * Checks components that turn an object: spins, dials, tapped pieces, shakes and a held body. Load
 * places the object at the origin with a touchable box, so taps and drags given in screen
 * coordinates act about its centre. The tests then let time pass and compare angles through
 * AssertAngle, which treats full turns as equal.
 */
namespace Quillo.Gameplay.Tests;

public sealed class RotationTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("linear: true", 0.25f, 90)]
    [InlineData("linear: true, dir: -1, rotationNumber: 2, rotationTime: 4", 0.5f, -90)]
    [InlineData("linear: false", 0.25f, 52.7f)]
    [InlineData("linear: true, rotationNumber: 0.25", 2.5f, 90)]
    [InlineData("loop: true", 2.25f, 90)]
    [InlineData("loop: true, rotationNumber: 0.25", 2.5f, 225)]
    public void A_spin_ignores_a_second_start_and_reaches_its_angle(string fields, float seconds, float angle)
    {
        var wheel = Load($"ObjectRotate: {{ messageToStart: GO, {fields} }}");
        run.Send("GO");
        run.Wait(0.1f);
        run.Send("GO");
        run.Wait(seconds - 0.1f);
        // A linear spin makes 360 degrees a second unless told otherwise, so 0.25 seconds give 90.
        // Two turns in four seconds backwards give -90 after 0.5. The eased spin follows half a
        // cosine wave: 360 * (1 - cos 45°) / 2 = 52.7.
        AssertAngle(angle, wheel);
    }

    [Fact]
    public void A_dial_follows_the_finger_only_while_it_is_switched_on()
    {
        var dial = Load("turn: 30, ObjectRotor: { messageToStart: ON, messageToStop: OFF }");
        // Seen from the origin, both ends are off their axis by the same 1.43 degrees (1 in 40, 5
        // in 200), so the drag sweeps exactly 90. The differing distances show that only the angle
        // counts.
        void DragAQuarter() => run.Drag(new Vector2(-40, 1), new Vector2(-5, -200));

        DragAQuarter();
        AssertAngle(30, dial);
        run.Send("ON");
        DragAQuarter();
        AssertAngle(120, dial);
        DragAQuarter();
        AssertAngle(210, dial);
        run.Send("OFF");
        DragAQuarter();
        AssertAngle(210, dial);
    }

    [Fact]
    public void A_tapped_piece_ignores_hasty_taps_and_reports_once_when_it_has_come_round()
    {
        var piece = Load("ObjectRotorTap: { randomStartRotation: false, onZeroMessage: HOME, blockOnZero: true }");
        for (var turns = 1; turns <= 4; turns++)
        {
            run.Tap(piece);
            // This tap comes during the turn and must be lost; otherwise the piece would be beyond
            // 90 * turns after the wait.
            run.Tap(piece);
            Assert.Empty(run.Messages);
            run.Wait(1.1f);
            AssertAngle(90 * turns, piece);
        }

        // The piece has come round to zero and is blocked there, so this tap must neither turn it
        // nor report HOME again.
        run.Tap(piece);
        run.Wait(2);
        Assert.Equal(["HOME"], run.Messages);
        AssertAngle(0, piece);
    }

    [Theory]
    [InlineData("dir: 1", 0.25f, -33.75f)]
    [InlineData("dir: -1, loop: true", 0.25f, 45)]
    [InlineData("dir: 1, loop: true, half: true", 0.75f, -45)]
    [InlineData("dir: 1, linear: true", 0.1f, -18)]
    [InlineData("dir: 1, linear: true, half: true, shakeNum: 2", 0.35f, 36)]
    [InlineData("dir: 1, linear: true", 0.9f, 18)]
    [InlineData("shakeNum: 1.3", 1.1f, 0)]
    [InlineData("shakeNum: 0, loop: true", 0.5f, 0)]
    [InlineData("shakeTime: 0, loop: true", 0.5f, 0)]
    public void A_shake_swings_about_its_first_angle_and_stops_on_it(string fields, float seconds, float swing)
    {
        var sign = Load($"turn: 10, ObjectShaker: {{ messageToStart: GO, messageToStop: STOP, {fields} }}");
        // Stopping before any start must leave the first angle of 10 intact.
        run.Send("STOP");
        run.Send("GO");
        run.Wait(seconds);
        // A plain shake fades as it goes: after a quarter of a second, 45 * 0.75 = 33.75 is left,
        // and dir: 1 swings to the negative side first. Looping and linear shakes don't fade, so
        // linear gives 45 * 0.1 / 0.25 = 18 after 0.1 seconds.
        AssertAngle(10 + swing, sign);
        run.Send("STOP");
        run.Wait(0.1f);
        AssertAngle(10, sign);
    }

    [Fact]
    public void A_held_body_is_twisted_all_the_time_or_once_in_each_delay()
    {
        float SpinAfterHolding(float delay)
        {
            var body = Load($"Body: {{ useGravity: false }}, ObjectRigid: {{ delayAnimation: {delay} }}");
            run.Wait(1);
            run.Press(Vector2.Zero);
            run.Wait(0.15f);
            run.Release();
            var spin = body.Get<Body>()!.AngularVelocity.Z;
            // The next body is loaded at the same place, so this one must be gone before the next
            // press.
            body.Destroy();
            return spin;
        }

        var oneKick = SpinAfterHolding(0.5f);
        Assert.InRange(float.RadiansToDegrees(oneKick), 45, 100);
        // Holding for 0.15 seconds fits one kick when the delay is 0.5, but many when it is 0.
        Assert.True(SpinAfterHolding(0) > 3 * oneKick);
    }

    private static void AssertAngle(float expected, SceneObject obj) => Assert.InRange(Angles.Between(expected, obj.LocalAngle), -0.5f, 0.5f);

    private SceneObject Load(string keys) => run.Load($"- {{ name: thing, BoxCollider: {{ size: [100, 100, 1] }}, {keys} }}");
}
