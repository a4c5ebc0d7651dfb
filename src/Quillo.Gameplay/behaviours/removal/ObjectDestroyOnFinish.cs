namespace Quillo.Gameplay;

/// <summary>Removes its object as soon as neither its frames, nor its clip, nor its sound play.</summary>
public class ObjectDestroyOnFinish : ObjBase
{
    private bool started;
    private AnimatedSprite? anime;

    private bool IsPlaying => anime.OrNull()?.isPlaying() == true || Obj.Get<ClipPlayer>()?.IsPlaying == true || IsAudioPlaying();

    protected override void OnFirstFrame() => anime = Obj.Get<AnimatedSprite>();

    protected override void OnFrame()
    {
        if (started && !IsPlaying)
            Delete();
        started = true;
    }
}
