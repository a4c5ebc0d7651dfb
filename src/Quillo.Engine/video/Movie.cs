namespace Quillo.Engine;

/// <summary>Makes a scene a movie: keeps its time, sounds its cues, gives its actors their triggers, and fades it in and out.</summary>
public sealed class Movie : Component
{
    private const float FadeTime = 0.4f;

    /// <summary>In seconds, both fades included.</summary>
    public float length;
    public MovieCue[] cues = [];
    public MovieAct[] acts = [];

    private readonly List<(MovieCue Cue, AudioSource Source)> sounding = [];
    private readonly Queue<MovieCue> coming = [];
    private readonly Queue<MovieAct> scripted = [];
    private float? leavingIn;

    /// <summary>Seconds since its start.</summary>
    public float Time { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => length > 0 ? Math.Min(Time / length, 1) : 1;

    public bool IsPaused
    {
        get => !Obj.Clock.IsRunning;
        set => Obj.Clock.IsRunning = !value;
    }

    internal MovieOptions Options { get; set; } = new(Color.Black);

    internal bool IsOver => TimeLeft <= 0;

    /// <summary>How much of the picture shows through the background colour, from 0 to 1.</summary>
    internal float Visibility => Math.Clamp(Math.Min(Time, TimeLeft) / FadeTime, 0, 1);

    protected internal override bool RunsWhileStopped => true;

    private float TimeLeft => Math.Min(length - Time, leavingIn ?? float.MaxValue);

    /// <summary>Fades out and ends early, even when paused.</summary>
    public void Leave() => leavingIn ??= FadeTime * Visibility;

    protected override void OnFirstFrame()
    {
        foreach (var cue in cues.Where(cue => cue.IsMusic ? Options.Music : Options.Sounds).OrderBy(cue => cue.at))
            coming.Enqueue(cue);
        foreach (var act in acts.OrderBy(act => act.at))
            scripted.Enqueue(act);
        StartDueCues();
    }

    protected internal override void OnFrame()
    {
        Time += DeltaTime;
        leavingIn -= World.Clock.Delta;
        StartDueCues();
        StartDueActs();
        foreach (var (cue, source) in sounding)
            source.Volume = cue.volume * Math.Min(TimeLeft / FadeTime, 1);
    }

    private void StartDueActs()
    {
        while (scripted.TryPeek(out var act) && act.at <= Time)
            scripted.Dequeue().actor?.SetTrigger(act.trigger);
    }

    private void StartDueCues()
    {
        while (coming.TryPeek(out var cue) && cue.at <= Time)
        {
            var source = Obj.Add(new AudioSource { Clip = cue.sound, Volume = cue.volume, Loop = cue.loop });
            source.Play();
            sounding.Add((coming.Dequeue(), source));
        }
    }
}
