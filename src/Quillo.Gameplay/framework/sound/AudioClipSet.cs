namespace Quillo.Gameplay;

/// <summary>Sounds of one kind, played through an object whenever it is silent. Each comes once before any comes again.</summary>
public sealed class AudioClipSet
{
    public AudioClip[]? audioClips;
    public ObjBase? objBase;

    private Randomizer? randomizer;

    public void Play()
    {
        if (audioClips is not { Length: > 0 } || !objBase.IsAlive() || objBase.IsAudioPlaying())
            return;
        randomizer ??= new Randomizer(audioClips.Length);
        objBase.playAudio(audioClips[randomizer.GetRandom()]);
    }

    public void Stop() => objBase?.Obj.Get<AudioSource>()?.Stop();
}
