/*
 * Checks the sound that the mixer and its voices produce, sample by sample and without a sound
 * device. Some tests start clips on a mixer and collect its blocks through Listen; others drive a
 * single voice directly, setting it with Update before AddTo fills a buffer.
 */
namespace Quillo.Desktop.Tests;

public class MixerTests
{
    /// <summary>
    /// What the mixer gives out runs one block late, so a comparison with the clip skips that
    /// block.
    /// </summary>
    private const int Delay = Mixer.BlockFrames;

    /// <summary>
    /// Opens each clip at once on the calling thread, so that no test depends on when a background
    /// load ends.
    /// </summary>
    private readonly Mixer mixer = new(open => Task.FromResult(open()));

    [Theory]
    [InlineData("effects/tap")]
    [InlineData("music/movie-play")]
    public void ALoopRepeatsTheClipSampleForSample(string name)
    {
        var clip = Clip(name);
        var decoded = StoredSamples.Decode(clip);
        var left = decoded.Read().ToArray().Where((_, index) => index % decoded.Channels == 0).ToArray();
        mixer.Start(clip, loop: true).Update(0.5f, 1, paused: false);

        var heard = Listen(2.5f * clip.Length)[Delay..];

        Assert.Equal(clip.Length, (float)left.Length / Mixer.Rate, 0.0001f);
        // At volume 0.5 each sample is half the clip's, and the index wraps at the clip's end, so
        // a gap or a repeated sample at the seam would shift all that follows.
        Assert.True(heard.Select((sample, i) => Math.Abs(sample - left[i % left.Length] / 2)).Max() < 1e-4f);
    }

    [Fact]
    public void PausingAndCuttingOffGlideToSilenceAndAPauseKeepsThePlace()
    {
        var voice = VoiceOf(new StoredSamples([.. Enumerable.Repeat(1f, 10_000)], Mixer.Rate, 1));
        var blocks = Enumerable.Range(0, 4).Select(_ => new Vector2[3000]).ToArray();

        voice.Update(1, 1, paused: false);
        voice.AddTo(blocks[0], allPaused: false);
        // Nine paused blocks are 27,000 frames, more than the clip's 10,000: had the pause used up
        // samples, the voice could not return to 1 afterwards.
        for (var i = 0; i < 9; i++)
            voice.AddTo(i == 0 ? blocks[1] : new Vector2[3000], allPaused: true);
        voice.AddTo(blocks[2], allPaused: false);
        voice.Release(cutOff: true);
        voice.AddTo(blocks[3], allPaused: false);

        var heard = blocks.SelectMany(block => block).Select(frame => frame.X).ToArray();
        Assert.Equal([1, 0, 1, 0], blocks.Select(block => block[^1].X));
        // A sudden stop would be a step of 1, heard as a click; a glide keeps each step below
        // 0.01.
        Assert.True(heard.Zip(heard[1..], (a, b) => Math.Abs(a - b)).Max() < 0.01f);
        Assert.False(voice.AddTo(blocks[3], allPaused: false));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void SpeechTakesItsLengthOverItsPitch(float pitch)
    {
        var clip = Clip("dictor/welcome");
        var voice = VoiceOf(new StreamedSamples(clip.Open()));
        voice.Update(1, pitch, paused: false);
        voice.Release(cutOff: false);

        // Starts at 1 to count the last block too, for which AddTo returns false.
        var hundredths = 1;
        while (voice.AddTo(new Vector2[Mixer.Rate / 100], allPaused: false))
            hundredths++;

        Assert.Equal(clip.Length / pitch, hundredths / 100f, 0.02f);
    }

    [Fact]
    public void APileOfSoundsIsTurnedDownRatherThanClipped()
    {
        for (var i = 0; i < 30; i++)
            mixer.Start(Clip("effects/boom"), loop: false).Update(1, 1, paused: false);

        var heard = Listen(1);

        Assert.InRange(heard.Max(Math.Abs), 0.9f, 1);
        // Clipping would show as a flat top: three equal samples in a row above 0.9.
        Assert.DoesNotContain(heard.Zip(heard[1..], heard[2..]), run => run.First > 0.9f && run == (run.First, run.First, run.First));
    }

    private static Voice VoiceOf(ISampleReader samples) => new(Task.FromResult(samples), loop: false);

    private static AudioClip Clip(string name) => GameContent.Packaged.FindSound(name)!;

    /// <summary>The left channel.</summary>
    private float[] Listen(float seconds)
    {
        // Rounds down to whole blocks, since the mixer is given one block at a time.
        var frames = new Vector2[(int)(seconds * Mixer.Rate / Mixer.BlockFrames) * Mixer.BlockFrames];
        for (var at = 0; at < frames.Length; at += Mixer.BlockFrames)
            mixer.Mix(frames.AsSpan(at, Mixer.BlockFrames));
        return Array.ConvertAll(frames, frame => frame.X);
    }
}
