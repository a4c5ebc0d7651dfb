/*
 * Checks when objects remove themselves: after a tap or message, when their clip or sound is over,
 * or at once on certain platforms. The timed tests look shortly before the expected end, when the
 * object must still be alive, and then allow a limited time for it to go.
 */
namespace Quillo.Gameplay.Tests;

public sealed class RemovalTests : IDisposable
{
    /// <summary>
    /// Keys run from 0 to 2, so the clip lasts two seconds; the effect test refers to it as
    /// test/hop.
    /// </summary>
    private readonly GameplayRun run = new(new MemorySource().With("clips/test.yaml", "hop: { tracks: { .: { turn: { 0: 0, 2: 10 } } } }"));

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("ObjectDestroyOnTap: { audioAction: effects/fanfare }")]
    [InlineData("ObjectDestroyOnMessage: { messageToDestroy: GO }, TouchObject: { audioAction: effects/fanfare, onTapMessage: GO }")]
    public void A_doomed_object_lets_its_sound_end(string components)
    {
        var thing = run.Load($"- {{ name: thing, BoxCollider: {{ size: [100, 100, 1] }}, {components} }}");
        run.Wait(1);
        run.Tap(thing);
        run.Wait(run.World.Content.FindSound("effects/fanfare")!.Length - 0.1f);
        Assert.True(thing.IsAlive());
        // The wait stopped 0.1 seconds before the end of the sound, so the object must go within
        // 0.1 seconds after it.
        run.WaitUntil(() => !thing.IsAlive(), limit: 0.2f);
    }

    [Theory]
    [InlineData("ClipPlayer: { clip: test/hop, autoplay: true }", 1.9f)]
    [InlineData("AudioSource: { clip: effects/fanfare, autoplay: true }", 0.5f)]
    [InlineData("tag: idle", 0)]
    public void An_effect_stays_for_as_long_as_something_plays(string keys, float atLeast)
    {
        var effect = run.Load($"- {{ name: effect, ObjectDestroyOnFinish: {{}}, {keys} }}");
        run.Wait(atLeast);
        Assert.True(effect.IsAlive());
        run.WaitUntil(() => !effect.IsAlive(), limit: 5);
    }

    [Theory]
    [InlineData(Platform.Android, "onAndroid", false)]
    [InlineData(Platform.Desktop, "onAndroid", false)]
    [InlineData(Platform.Android, "oniOS", true)]
    [InlineData(Platform.IOS, "onAndroid", true)]
    public void An_object_leaves_only_on_its_platform(Platform platform, string flag, bool stays)
    {
        // The platform has to be set before loading, because the object is already judged when
        // Load returns.
        run.Device.Platform = platform;
        Assert.Equal(stays, run.Load($"- {{ name: thing, ObjectDestroyOnOS: {{ {flag}: true }} }}").IsAlive());
    }
}
