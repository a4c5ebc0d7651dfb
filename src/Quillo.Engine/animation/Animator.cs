namespace Quillo.Engine;

/// <summary>Plays clips by the names of their triggers, and a resting clip in between.</summary>
public sealed class Animator : Component
{
    [Data]
    public AnimationClip? Rest { get; set; }

    [Data]
    public Dictionary<string, AnimationClip> Triggers { get; set; } = [];

    private ClipPlayer Player => field ??= Obj.GetOrAdd<ClipPlayer>();

    public bool IsResting => !Player.IsPlaying || Player.Clip == Rest;

    /// <summary>Plays the trigger's clip from its start. A looping one goes on until another trigger or <see cref="ReturnToRest"/>.</summary>
    public void SetTrigger(string name)
    {
        if (!Triggers.TryGetValue(name, out var clip))
        {
            Log.Error($"{Obj} has no animator trigger \"{name}\"");
            return;
        }

        if (!clip.Loop)
            Player.Stop();
        Player.Play(clip);
    }

    public void ReturnToRest()
    {
        if (Rest is not null)
            Player.Play(Rest);
    }

    protected override void OnFirstFrame() => OnFrame();

    protected internal override void OnFrame()
    {
        if (!Player.IsPlaying)
            ReturnToRest();
    }
}
