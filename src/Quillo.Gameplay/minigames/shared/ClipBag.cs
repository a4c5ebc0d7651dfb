namespace Quillo.Gameplay;

/// <summary>Sounds of one kind, drawn like cards: each is heard once before any is heard again.</summary>
public sealed class ClipBag(AudioClip[] clips)
{
    private readonly Randomizer? draw = clips.Length > 0 ? new Randomizer(clips.Length) : null;

    /// <summary>Plays the next clip, and tells how long it lasts; <paramref name="silent"/> when the bag is empty.</summary>
    public float PlayOn(ObjBase player, float silent = 0)
    {
        if (draw is null)
            return silent;
        var clip = clips[draw.GetRandom()];
        player.playAudio(clip);
        return clip.Length;
    }
}
