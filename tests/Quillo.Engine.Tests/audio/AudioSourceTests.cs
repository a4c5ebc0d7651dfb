/*
 * Checks how long a sound counts as playing, without any real sound device. The shared content
 * holds one clip, "ding", of one second; sources play it in a headless run, and a Speaker passed
 * in as the host's audio tells what can be heard.
 */
namespace Quillo.Engine.Tests;

public sealed class AudioSourceTests
{
    private static readonly MemorySource Content = new MemorySource().WithSound("ding", 1);

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    public void ASoundLastsItsLengthWithNoSoundCard(float pitch, int frames)
    {
        using var run = new EngineRun(Content);
        var source = run.Load($"- AudioSource: {{ clip: ding, pitch: {pitch}, autoplay: true }}").Get<AudioSource>()!;
        // At pitch 2 the one-second clip lasts 30 frames. It still plays on its last frame and is
        // over within two more.
        run.Step(frames);
        Assert.True(source.IsPlaying);
        run.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ASoundWaitsWithItsClockAndEndsWithItsObject()
    {
        var speaker = new Speaker();
        using var run = new EngineRun(Content, host => host with { Audio = speaker });
        var source = run.Load("- AudioSource: { clip: ding }").Get<AudioSource>()!;
        source.Play();
        source.Obj.UseOwnClock().IsRunning = false;
        // Three seconds are longer than the sound, so it would be used up here if it did not wait
        // for the object's own clock.
        run.Wait(3);
        Assert.Empty(speaker.Audible);
        source.Obj.Clock.IsRunning = true;
        run.Wait(0.5f);
        Assert.Equal(["ding"], speaker.Audible);
        source.Obj.Destroy();
        Assert.Empty(speaker.Audible);
    }

    [Fact]
    public void AComponentCreatedBeforeTheSourceCanPlayIt()
    {
        using var run = new EngineRun(Content);
        // The witness is listed before the source, so on waking it reacts and calls Play before
        // the source has been created.
        var obj = run.Load("- { active: false, Witness: {}, AudioSource: { clip: ding } }");
        var (witness, source) = (obj.Get<Witness>()!, obj.Get<AudioSource>()!);
        witness.Reaction = _ => source.Play();
        obj.ActiveSelf = true;
        Assert.True(source.IsPlaying);
    }
}
