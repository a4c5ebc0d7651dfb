/*
 * Checks the behaviours that drive clips: one that plays a clip in passes, one that queues and
 * switches clips, one that ties clip speed to movement and one that mixes extra clips into an idle
 * one. Scenes are loaded through the inherited `Run`, and the two helpers at the end build the
 * animator and the player. Timings rest on the inherited `Slide` clip, a single pass of which
 * takes half a second and ends at x = 30.
 */
namespace Quillo.Gameplay.Tests;

public sealed class ClipBehaviourTests : BehaviourBench
{
    /// <summary>
    /// A looping clip has no end of its own, which the stop, queue and idle tests depend on.
    /// </summary>
    private const string Loop = "{ loop: true, tracks: { .: { turn: { 0: 0, 1: 10 } } } }";

    /// <summary>
    /// The two delay rows fit a pass taking the longer of clip and delay: 2 * max(0.5, 2) = 4
    /// seconds, but 2 * max(0.5, 0.2) = 1.
    /// </summary>
    [Theory]
    [InlineData("playNumber: 1", 0.5f, 30)]
    [InlineData("playNumber: 3", 1.5f, 30)]
    [InlineData("speedRate: 2", 0.25f, 30)]
    [InlineData("frontAndBack: true", 1, 0)]
    [InlineData("frontAndBack: true, playNumber: 2", 1.5f, 0)]
    [InlineData("playNumber: 2, delayAnimation: 2", 4, 30)]
    [InlineData("playNumber: 2, delayAnimation: 0.2", 1, 30)]
    public void A_tap_plays_the_passes_and_the_finish_is_reported_once(string fields, float seconds, float endX)
    {
        var animator = LoadAnimator(fields);
        Run.Tap(animator.Obj);
        AssertTakes(seconds, () => !animator.activated);
        // The extra second would expose a second END or a late movement.
        Run.Wait(1);
        AssertAt(endX, 0, animator.Obj);
        Assert.Equal(["END"], Run.Messages);
    }

    [Fact]
    public void Messages_choose_the_direction_and_a_tap_turns_round_and_counts_afresh()
    {
        var animator = LoadAnimator("playNumber: 3, messageToBack: BACK, messageToForward: ON");
        Run.Send("BACK");
        Assert.Equal(-1, animator.getSpeed());
        Run.Send("ON");
        Run.Wait(0.7f);
        Assert.Equal(1, animator.getSpeed());
        Run.Tap(animator.Obj);
        // A full 1.5 seconds, three passes of 0.5, shows that the tap dropped the passes already
        // counted. Running backwards, they end at 0.
        AssertTakes(1.5f, () => !animator.activated);
        AssertAt(0, 0, animator.Obj);
    }

    /// <summary>
    /// STOP arrives at 1.25, halfway through the third pass, so 0.25 remains. With frontAndBack a
    /// loop lasts a full second, hence one LOOP, and the stop waits for the current half alone. The
    /// endless clip halts at once.
    /// </summary>
    [Theory]
    [InlineData("isLoop: true", Slide, "LOOP LOOP STOP END", 0.25f)]
    [InlineData("isLoop: true, frontAndBack: true", Slide, "LOOP STOP END", 0.25f)]
    [InlineData("isLoop: false", Loop, "STOP END", 0)]
    public void The_stop_message_lets_a_pass_end_unless_the_clip_has_no_end(string fields, string clip, string story, float seconds)
    {
        var animator = LoadAnimator($"{fields}, playOnAwake: true, onLoopMessage: LOOP, messageToStop: STOP", clip);
        Run.Wait(1.25f);
        Run.Send("STOP");
        AssertTakes(seconds, () => !animator.activated);
        Assert.Equal(story, string.Join(' ', Run.Messages));
    }

    [Fact]
    public void Queued_clips_wait_their_turn_and_others_cut_in_but_every_action_runs()
    {
        var player = LoadPlayer();
        List<int> done = [];
        player.Play(0, () => done.Add(0));
        player.Play(1, () => done.Add(1));
        AssertTakes(0.5f, () => done is [0]);
        Assert.Same(player.clips![1], player.anime.Clip);

        // The message cuts in on clip 1, whose action must still run. The indices -1 and 3 lie
        // outside the three clips and must change nothing.
        Run.Send("THIRD");
        player.Play(-1);
        player.Play(3);
        Run.Step();
        Assert.Equal([0, 1], done);
        Assert.Equal((2, player.clips[2]), (player.GetPlayingIndex(), player.anime.Clip));
    }

    [Fact]
    public void Taps_play_the_clips_in_turn_and_the_last_of_two_plays_in_one_frame_wins_over_a_loop()
    {
        var player = LoadPlayer();
        // The turn wraps round from the last clip to the first, even though that last one loops
        // and would not end.
        foreach (var index in new[] { 0, 1, 2, 0 })
        {
            Run.Tap(player.Obj);
            Assert.Same(player.clips![index], player.anime.Clip);
        }

        player.Play(2);
        player.Play(1);
        Run.Step();
        Assert.Same(player.clips![1], player.anime.Clip);
    }

    [Fact]
    public void A_clip_keeps_pace_with_its_object()
    {
        var clips = Run.Load<ClipPlayer>($"- {{ ClipPlayer: {{ clip: {Loop} }}, ObjectAnimatorOnMove: {{ rate: [0.01, 0, 0] }} }}");
        clips.Obj.LocalPosition += new Vector3(-5, 9, 0);
        Run.Step();
        // Moving -5 in one frame of 1/60 second is -300 per second, and -300 * 0.01 = -3. The 9
        // along y has a rate of 0 and adds nothing.
        Assert.Equal(-3, clips.State!.Speed, 0.01f);
        Run.Step();
        Assert.Equal((0, true), (clips.State.Speed, clips.IsPlaying));
    }

    [Fact]
    public void Each_extra_clip_breaks_into_the_idle_one_before_any_comes_again()
    {
        var idle = Run.Load<ObjectIdle>($"- ObjectIdle: {{ clipIdle: {Loop}, clips: [{Slide}, {Slide}], delayMin: 2, delayMax: 2 }}");
        var player = idle.Obj.Get<ClipPlayer>()!;
        HashSet<AnimationClip?> seen = [];
        // The delay runs from the start of the previous extra clip: its 0.5 seconds of play plus
        // 1.5 of waiting make 2.
        foreach (var wait in new[] { 2, 1.5f })
        {
            AssertTakes(wait, () => player.Clip != idle.clipIdle);
            // `Add` returns false for a clip already seen, so this fails if one comes twice.
            Assert.True(seen.Add(player.Clip));
            AssertTakes(0.5f, () => player.Clip == idle.clipIdle);
        }
    }

    /// <summary>
    /// Every animator built here reports END, which the message checks expect.
    /// </summary>
    private ObjectAnimator LoadAnimator(string fields, string clip = Slide) =>
        Run.Load<ObjectAnimator>($"- {{ {Box}, ClipPlayer: {{ clip: {clip} }}, ObjectAnimator: {{ {fields}, onFinishMessage: END }} }}");

    private ObjectAnimationPlayer LoadPlayer() => Run.Load<ObjectAnimationPlayer>(
        $"- {{ {Box}, ObjectAnimationPlayer: {{ clips: [{Slide}, {Slide}, {Loop}], messagesToStart: [null, null, THIRD] }} }}");
}
