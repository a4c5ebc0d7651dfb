namespace Quillo.Gameplay;

/// <summary>Plays clips by their index, one after another, and runs the action that came with each once it is over.</summary>
public class ObjectAnimationPlayer : TouchObject
{
    public AnimationClip[]? clips;

    /// <summary>Each message plays the clip of the same index.</summary>
    public string?[]? messagesToStart;

    private readonly List<ListItem> itemsList = [];
    private ListItem? currItem;
    private int n;

    public ClipPlayer anime => field ??= Obj.GetOrAdd<ClipPlayer>();

    /// <summary>Stops the clip that is playing, so that this one starts in the next frame.</summary>
    public void Play(int i) => Play(i, null, queue: false);

    /// <summary>Plays the clip after those asked for before.</summary>
    public void Play(int i, Action? onCompleteAction) => Play(i, onCompleteAction, queue: true);

    public void Play(int i, Action? onCompleteAction, bool queue)
    {
        if (clips is null || i < 0 || i >= clips.Length)
            return;

        if (!queue)
        {
            // A loop that is still waiting would never make way, and every later play would come one late.
            itemsList.RemoveAll(item => item.action is null && clips[item.index] is { Loop: true });
            Stop();
        }
        n = i;
        itemsList.Add(new ListItem(i, onCompleteAction));
    }

    public void Stop() => anime.Stop();

    public bool IsPlaying() => anime.IsPlaying;

    public int GetPlayingIndex() => n;

    public void SetAnimationSpeed(float speed) => SetAnimationSpeed(anime, speed);

    public ClipPlayer getAnime() => anime;

    /// <summary>Taps play the clips in turn.</summary>
    public override void onTapAction()
    {
        if (clips is not { Length: > 0 })
            return;
        Play(n);
        n = (n + 1) % clips.Length;
    }

    public override void CatchMessage(string message)
    {
        Log.Info($"{Obj.Name} catch message {message}");
        for (var i = 0; i < messagesToStart?.Length; i++)
        {
            if (messagesToStart[i] == message)
                Play(i);
        }
    }

    public override void Update_This()
    {
        if (IsPlaying())
            return;

        var finished = currItem;
        currItem = null;
        finished?.action?.Invoke();
        if (itemsList is not [var next, ..])
            return;

        itemsList.RemoveAt(0);
        currItem = next;
        PlayAnimation(anime, clips?.ElementAtOrDefault(next.index));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        getAnime();
    }

    private readonly record struct ListItem(int index, Action? action);
}
