/*
 * Follows the alpha of sprites through several fading and blinking behaviours, sampling it at
 * fixed moments after a start. The large table drives them by the GO message and also checks what
 * they report. The other tests cover a group's collider, stopping a loop and a blink added while a
 * frame is running. `Ends` and `Ramp` hold the message settings that rows of the table share.
 */
namespace Quillo.Gameplay.Tests;

public sealed class FadingTests : BehaviourBench
{
    private const string Ends = "messageToStart: GO, messageRiseFinish: UP, messageFadeFinish: DOWN";
    private const string Ramp = "messageToStart: GO, onFinishMessage: END, onLoopMessage: LOOP";

    /// <summary>
    /// ObjectFade follows a sine: halfway up it is sin 45 = 0.71, halfway down 1 - 0.71 = 0.29, and
    /// between 0.7 and 0.1 that gives 0.1 + 0.6 * 0.29 = 0.28. The others pass 0.5 at the same
    /// moment, so they are linear. With blockTapAction the start message has no effect. The looping
    /// fade reports UP, but no DOWN for its low point.
    /// </summary>
    [Theory]
    [InlineData($"ObjectFade: {{ {Ends}, oneWay: true, fadeUpFirst: true }}", new[] { 0.71f, 1, 1, 1, 1 }, "UP")]
    [InlineData($"ObjectFade: {{ {Ends}, oneWay: true, alphaMin: 0.1, alphaMax: 0.7 }}", new[] { 0.28f, 0.1f, 0.1f }, "DOWN")]
    [InlineData($"ObjectFade: {{ {Ends}, loop: true }}", new[] { 0.29f, 0, 0.29f, 1, 0.29f }, "UP")]
    [InlineData($"ObjectFade: {{ {Ends}, blockTapAction: true }}", new[] { 1f, 1 }, "")]
    [InlineData("ObjectFadeITween: { messageToStart: GO, fadeCountMax: 2, fadeTime: 0.5 }", new[] { 0f, 1, 0, 1, 1 }, "")]
    [InlineData("ObjectFadeITween: { messageToStart: GO, oneWay: true, alphaMax: -1 }", new[] { 0.5f, 0, 0 }, "")]
    [InlineData("ObjectFadeITween: { messageToStart: GO, oneWay: true, fadeUpFirst: true }", new[] { 0.5f, 1, 1 }, "")]
    [InlineData("ObjectBlink: { messageToStart: GO, alphaMin: 0.5, blinkTime: 3 }", new[] { 0.5f, 1, 0.5f, 1, 0.5f, 1, 1 }, "")]
    [InlineData("ObjectBlink: { messageToStart: GO, blinkCount: 1, loop: true }", new[] { 0f, 1, 0, 1, 0 }, "")]
    [InlineData($"ObjectAnimatorFade: {{ {Ramp} }}", new[] { 0.5f, 1, 1 }, "END")]
    [InlineData($"ObjectAnimatorFade: {{ {Ramp}, frontAndBack: true }}", new[] { 0.5f, 1, 0.5f, 0, 0 }, "END")]
    [InlineData($"ObjectAnimatorFade: {{ {Ramp}, frontAndBack: true, isLoop: true }}", new[] { 0.5f, 1, 0.5f, 0, 0.5f }, "LOOP")]
    public void The_alpha_at_every_half_second_after_the_start_message(string fade, float[] alphas, string sent)
    {
        var obj = Run.Load($"- {{ Sprite2D: {{}}, {fade} }}");
        Run.Send("GO");
        foreach (var alpha in alphas)
        {
            Run.Wait(0.5f);
            Assert.Equal(alpha, obj.Visual!.Alpha, 0.04f);
        }
        // The log begins with the GO sent by the test, which is skipped.
        Assert.Equal(sent, string.Join(' ', Run.Messages.Skip(1)));
    }

    [Theory]
    [InlineData("ObjectFade")]
    [InlineData("ObjectFadeITween")]
    public void A_group_that_has_faded_away_cannot_be_touched(string fade)
    {
        var group = Run.Load($$"""
            - {{Box}}
              {{fade}}: { startOnAwake: true, oneWay: true, disableColliderOnTransparent: true }
              children: [{ Sprite2D: {} }, { Sprite2D: {} }]
            """);
        Run.Wait(0.5f);
        // Half faded, the group can still be touched; the collider goes off only at full
        // transparency, after one second. The group has no sprite, so the alpha is read from its
        // children.
        Assert.True(group.Collider!.Enabled);
        Run.Wait(0.6f);
        Assert.False(group.Collider.Enabled);
        Assert.All(group.Children, child => Assert.Equal(0, child.Visual!.Alpha));
    }

    [Fact]
    public void A_stopped_loop_finishes_the_way_that_it_is_on()
    {
        var obj = Run.Load("- { Sprite2D: {}, ObjectFadeITween: { startOnAwake: true, loop: true, messageToStop: STOP } }");
        // Each way takes a second, so at 2.5 the sprite is halfway down for the second time. It
        // must reach 0 at 3 and stay there; the wait runs on to 4 to catch a new rise.
        Run.Wait(2.5f);
        Run.Send("STOP");
        Run.Wait(1.5f);
        Assert.Equal(0, obj.Visual!.Alpha);
    }

    [Fact]
    public void A_blink_added_and_started_in_the_middle_of_a_frame_ends_at_the_full_alpha()
    {
        var runner = Run.Load<TouchObject>($"- {{ {Box}, Sprite2D: {{}}, TouchObject: {{}} }}");
        // The blink is added and started inside the tap's own handling, before it has had a frame.
        // ignoreTap keeps that tap from acting on the blink as well.
        runner.onTapActionExtern = () => runner.Obj.Add(new ObjectBlink { ignoreTap = true }).StartBlink();
        Run.Tap(runner.Obj);
        // It must last its full second and end at alpha 1, not at a value caught halfway.
        AssertTakes(1, () => !runner.Obj.Get<ObjectBlink>()!.started);
        Assert.Equal(1, runner.GetAlpha());
    }
}
