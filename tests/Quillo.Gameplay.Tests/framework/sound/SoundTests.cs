/*
 * Checks music, voices and clip sets. SoundManager plays one piece of music and fades it before
 * the next, AudioPlayer queues voices and runs an action after each, and AudioClipSet picks clips
 * for one object. The tests advance the run by time or by frames and then look at the audio source
 * or at the actions that have run.
 */
namespace Quillo.Gameplay.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly GameplayRun run = new();
    /// <summary>
    /// Fields are initialised in the order they are written, so the run exists before
    /// SoundManager.init is called.
    /// </summary>
    private readonly SoundManager player = SoundManager.init();

    private AudioSource Music => player.GetAudioSource();

    /// <summary>
    /// A source can keep its clip after it stops, so silence is reported as null instead of the
    /// last name.
    /// </summary>
    private string? Playing => Music.IsPlaying ? Music.Clip!.Name : null;

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_same_music_goes_on_and_another_starts_once_it_has_faded_out()
    {
        Start("music/title");
        player.startSound(Clip("music/title"));
        run.Wait(0.5f);
        // Had the repeated request begun a fade, the volume would be near 0.5 by now, as it is
        // below for a different piece.
        Assert.Equal(1, Music.Volume);

        player.startSound(Clip("music/space"), "STARTED");
        run.Wait(0.5f);
        Assert.Equal("music/title", Playing);
        Assert.Equal(0.5f, Music.Volume, 0.02f);
        run.Wait(0.6f);
        Assert.Equal(("music/space", 1, true), (Playing, Music.Volume, Music.Loop));
        Assert.Equal(["STARTED"], run.Messages);

        player.stopSound();
        // Starting without a clip after a stop must not bring the old music back.
        player.startSound();
        run.Wait(2);
        Assert.Null(Playing);
    }

    /// <summary>
    /// The new piece is asked for before the mute, cutting into the fade, or while already muted,
    /// once with no time passing before the unmute.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(false, 0)]
    public void Unmuting_plays_what_was_asked_for_last(bool askedBeforeMuting, float secondsMuted)
    {
        Start("music/title");
        if (!askedBeforeMuting)
            player.Mute();
        player.startSound(Clip("music/space"));
        player.Mute();
        run.Wait(secondsMuted);
        Assert.Null(Playing);

        player.Mute();
        // Mute has been called two or three times by now, and a single Unmute must still be
        // enough.
        player.Unmute();
        run.Step(3);
        Assert.Equal("music/space", Playing);
    }

    [Fact]
    public void Queued_voices_wait_for_each_other_and_clearing_spares_the_one_that_plays()
    {
        List<string> ended = [];
        foreach (var name in new[] { "effects/bell", "effects/owl", "effects/pop" })
            AudioPlayer.PlayAudio(Clip(name), () => ended.Add(name), 0);

        run.Wait(Clip("effects/bell").Length - 0.1f);
        Assert.Empty(ended);
        run.Wait(0.2f);
        // By now the bell has ended and the owl is playing, so clearing the queue removes only the
        // pop. The owl still finishes and runs its action.
        AudioPlayer.audioPlayer!.clearAudioList();
        run.Wait(10);
        Assert.Equal(["effects/bell", "effects/owl"], ended);
    }

    [Fact]
    public void Muted_voices_still_run_their_actions_a_frame_apart()
    {
        ObjBase.mute = true;
        List<long> frames = [];
        for (var i = 0; i < 3; i++)
            AudioPlayer.PlayAudio(Clip("effects/bell"), () => frames.Add(run.World.Frame), 0);
        run.Step(6);
        // Frame numbers are taken relative to the first action, so 0, 1, 2 means one action per
        // frame and not all three at once.
        Assert.Equal([0, 1, 2], frames.Select(frame => frame - frames[0]));
    }

    [Fact]
    public void A_set_plays_each_clip_once_and_only_into_silence()
    {
        var owner = run.Load<ObjBase>("- ObjBase: {}");
        var set = new AudioClipSet { objBase = owner, audioClips = [Clip("effects/bell"), Clip("effects/owl"), Clip("effects/pop")] };
        HashSet<AudioClip?> heard = [];
        for (var i = 0; i < 3; i++)
        {
            set.Play();
            var clip = owner.GetAudioSource().Clip;
            // While a clip plays, a second call must leave it alone. Stop then makes the silence
            // that lets the next pass choose another.
            set.Play();
            Assert.Same(clip, owner.GetAudioSource().Clip);
            heard.Add(clip);
            set.Stop();
        }
        Assert.Equal(3, heard.Count);
    }

    private AudioClip Clip(string name) => run.World.Content.FindSound(name)!;

    private void Start(string music)
    {
        player.startSound(Clip(music));
        run.Step(2);
    }
}
