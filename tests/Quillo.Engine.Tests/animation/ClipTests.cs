/*
 * Plays keyframe clips on a small toy with an arm and a hand, and checks the pose after a known
 * time. The clips come from YAML in memory; Clip finds one by name, and ClipPlayer plays it
 * directly or an Animator chooses between a resting clip and triggered ones. The constructor
 * builds a fresh toy for each test, with the arm resting at (5, 5, 2), and shifts are added to
 * that place.
 */
namespace Quillo.Engine.Tests;

public sealed class ClipTests : IDisposable
{
    private const string Clips = """
        idle: { loop: true, tracks: { arm: { shift: { 0: [0, 0], 1: [0, 10] }, ease: linear } } }
        wave:
          tracks:
            arm: { turn: { 0: 0, 0.2: 80, 0.9: 90, 1: 90 } }
            arm/hand: { active: { 0: true, 0.5: false } }
        lost: { tracks: { leg: { turn: { 0: 0, 1: 5 } } } }
        """;

    private readonly EngineRun run = new(new MemorySource().With("clips/cast/toy.yaml", Clips));
    private readonly SceneObject toy;
    private readonly SceneObject arm;

    public ClipTests()
    {
        toy = run.Load("- { name: toy, ClipPlayer: {}, children: [{ name: arm, at: [5, 5, 2], children: [{ name: hand }] }] }");
        arm = toy.Children[0];
    }

    private ClipPlayer Player => toy.Get<ClipPlayer>()!;

    public void Dispose() => run.Dispose();

    [Fact]
    public void AClipNeverOvershootsItsKeysAndEndsOnTheLast()
    {
        run.Stepped += () => Assert.InRange(arm.LocalAngle, 0, 90.01f);
        Player.Play(Clip("wave"));
        // The last key is at 1 second, so at 60 frames a second the clip still plays after 59
        // frames and ends on the 60th.
        run.Step(59);
        Assert.True(Player.IsPlaying);
        run.Step();
        Assert.False(Player.IsPlaying || arm.Children[0].IsActive);
        Assert.Equal(90, arm.LocalAngle, 0.01f);
    }

    [Fact]
    public void ALoopWrapsInBothDirectionsAndSettingItsTimePoses()
    {
        Player.Play(Clip("idle"));
        run.Wait(1.5f);
        // Time 1.5 wraps to 0.5 in the one-second loop, a shift of 5 on top of the arm's own 5.
        Expect.Near(new Vector3(5, 10, 2), arm.LocalPosition);
        Player.State!.Speed = -1;
        run.Wait(0.7f);
        // Backwards from 0.5 by 0.7 is -0.2, which wraps to 0.8: 5 + 8 = 13.
        Expect.Near(new Vector3(5, 13, 2), arm.LocalPosition);
        (Player.State.Speed, Player.State.Time) = (0, 0.1f);
        // Setting the time poses the arm without a step: 5 + 1 = 6. At speed 0 it then stays
        // there.
        Expect.Near(new Vector3(5, 6, 2), arm.LocalPosition);
        run.Wait(1);
        Expect.Near(new Vector3(5, 6, 2), arm.LocalPosition);
    }

    [Fact]
    public void ATriggerGivesWayToTheRestingClipWhichPutsBackWhatItDoesNotMove()
    {
        var animator = toy.Add(new Animator { Rest = Clip("idle"), Triggers = { ["wave"] = Clip("wave") } });
        run.Wait(0.5f);
        animator.SetTrigger("wave");
        run.Wait(0.6f);
        Assert.False(animator.IsResting);
        // The wave has no shift track, so the arm is back at its own place and not where idle had
        // moved it.
        Expect.Near(new Vector3(5, 5, 2), arm.LocalPosition);
        run.Wait(0.6f);
        Assert.True(animator.IsResting && arm.Children[0].IsActive);
        Assert.Equal(0, arm.LocalAngle);
    }

    [Fact]
    public void APathThatLeadsNowhereIsReportedOnce()
    {
        Player.Play(Clip("lost"));
        run.Wait(1);
        // The clip "lost" is on the sixth line of the YAML, and a second of frames yields one
        // error.
        Assert.StartsWith("clips/cast/toy.yaml:6: toy has no \"leg\"", Assert.Single(run.Log.Errors));
    }

    private AnimationClip Clip(string name) => run.World.Content.FindClip($"toy/{name}")!;
}
