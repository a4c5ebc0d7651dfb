namespace Quillo.Gameplay;

/// <summary>Keeps an idle clip playing, and every few seconds breaks into it with one of its other clips.</summary>
public class ObjectIdle : ObjBase
{
    public AnimationClip? clipIdle;

    /// <summary>Each comes once before any comes again.</summary>
    public AnimationClip[]? clips;

    public float delayMin = 5;
    public float delayMax = 10;

    private Randomizer? rndClip;
    private float nextClipTime = -1;

    private ClipPlayer anime => field ??= Obj.GetOrAdd<ClipPlayer>();

    public float getNextClipTime() => Now + World.Random.Range(delayMin, delayMax);

    protected override void OnCreated()
    {
        nextClipTime = getNextClipTime();
        PlayAnimation(anime, clipIdle);
    }

    protected override void OnFrame()
    {
        if (Now >= nextClipTime)
        {
            nextClipTime = getNextClipTime();
            if (clips is { Length: > 0 })
                PlayAnimation(anime, clips[(rndClip ??= new Randomizer(clips.Length)).GetRandom()]);
        }
        else if (!anime.IsPlaying)
            PlayAnimation(anime, clipIdle);
    }
}
