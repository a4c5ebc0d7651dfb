namespace Quillo.Gameplay;

/// <summary>Sounds of one kind, drawn like cards: each is heard once before any is heard again.</summary>
public sealed class ClipBag(AudioClip[] clips)
{
    private readonly Randomizer? draw = clips.Length > 0 ? new Randomizer(clips.Length) : null;

    public void PlayOn(ObjBase player)
    {
        if (draw is not null)
            player.playAudio(clips[draw.GetRandom()]);
    }
}
