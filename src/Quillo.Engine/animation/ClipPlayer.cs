namespace Quillo.Engine;

/// <summary>Plays one clip at a time on its object and the objects under it.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<AnimationClip, ClipState> states = [];
    private readonly Dictionary<(SceneObject, Channel), PoseSlot> slots = [];
    private readonly List<PoseSlot> relaxing = [];
    private ClipState? posed;
    private ClipState? playing;
    private float blendLeft;

    /// <summary>The current clip: the one that <see cref="Play()"/> plays. Setting it plays nothing.</summary>
    [Data]
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays the current clip from the first frame on.</summary>
    [Data]
    public bool Autoplay { get; set; }

    /// <summary>The state of the current clip.</summary>
    public ClipState? State => Clip is null ? null : StateOf(Clip);

    public bool IsPlaying => playing is not null;

    /// <summary>Each clip keeps its own speed from one play to the next.</summary>
    public ClipState StateOf(AnimationClip clip)
    {
        if (!states.TryGetValue(clip, out var state))
            states[clip] = state = new ClipState(this, clip);
        return state;
    }

    /// <summary>Plays the current clip from its time, in place of any other. A clip that is playing already just goes on.</summary>
    public void Play()
    {
        if (State is not { } state || state == playing)
            return;
        Stop();
        playing = state;
        if (state.Speed < 0 && state.Position == 0)
            state.Position = state.Length;
        Pose(state);
    }

    public void Play(AnimationClip clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Leaves the object as it is posed, and rewinds the clip for its next play.</summary>
    public void Stop()
    {
        playing?.Position = 0;
        playing = null;
    }

    protected override void OnEnabled() => World.ClipPlayers.Add(this);

    protected override void OnDisabled() => World.ClipPlayers.Remove(this);

    protected override void OnFirstFrame()
    {
        if (Autoplay)
            Play();
    }

    internal void Advance()
    {
        if (playing is not { } state || !IsRunning || !Obj.Clock.IsRunning)
            return;

        var ended = state.Advance(DeltaTime);
        if (ended)
            state.Position = state.Speed > 0 ? state.Length : 0;
        blendLeft = ended ? 0 : Math.Max(0, blendLeft - DeltaTime);
        Pose(state);
        if (ended && playing == state)
            Stop();
    }

    internal void Pose(ClipState state)
    {
        var bound = state.Slots ??= Bind(state.Clip);
        if (state != posed)
            TakeOver(state, bound);

        var weight = blendLeft > 0 ? Ease.InOutSine.At(1 - blendLeft / state.Clip.Blend) : 1;
        for (var i = 0; i < relaxing.Count; i++)
            relaxing[i].Relax(weight);
        if (weight >= 1)
            relaxing.Clear();
        for (var i = 0; i < bound.Length; i++)
            bound[i]?.Pose(state.Clip.Curves[i], state.Position, weight);
    }

    private void TakeOver(ClipState state, PoseSlot?[] bound)
    {
        foreach (var slot in posed?.Slots ?? [])
        {
            if (slot is not null && !relaxing.Contains(slot))
                relaxing.Add(slot);
        }
        foreach (var slot in bound)
            relaxing.Remove(slot!);
        foreach (var slot in slots.Values)
            slot.BeginBlend();

        // The very first pose has nothing to blend from.
        blendLeft = posed is null ? 0 : state.Clip.Blend;
        posed = state;
    }

    private PoseSlot?[] Bind(AnimationClip clip) => Array.ConvertAll(clip.Curves, curve => Bind(clip, curve));

    private PoseSlot? Bind(AnimationClip clip, Curve curve)
    {
        if (Obj.Child(curve.Path) is not { } target)
        {
            if (!Obj.IsDestroyed)
                Log.Error($"{clip.Source}: {Obj} has no \"{curve.Path}\" for the clip \"{clip}\"");
            return null;
        }

        foreach (var picture in curve.Pictures.Where(picture => target.Get<IPictureHolder>()?.HasPicture(picture) != true))
            Log.Error($"{clip.Source}: {target} has no picture \"{picture}\" for the clip \"{clip}\"");

        if (!slots.TryGetValue((target, curve.Channel), out var slot))
            slots[(target, curve.Channel)] = slot = new PoseSlot(target, curve.Channel);
        return slot;
    }
}
