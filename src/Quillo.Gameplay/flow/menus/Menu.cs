namespace Quillo.Gameplay;

/// <summary>A pop-up: its panel slides in over a backdrop that fades in, and once it has closed it reports what was chosen.</summary>
public partial class Menu : MenuClass
{
    public const string MESSAGE_OPEN = "MENU_MESSAGE_OPEN";
    public const string MESSAGE_START = "MENU_MESSAGE_START";
    public const string MESSAGE_REPLAY = "MENU_MESSAGE_REPLAY";
    public const string MESSAGE_NEXT = "MENU_MESSAGE_NEXT";
    public const string MESSAGE_EXIT = "MENU_MESSAGE_EXIT";
    public const string MESSAGE_MAIN = "MENU_MESSAGE_MAIN";

    /// <summary>The music's volume while somebody speaks.</summary>
    public const float MusicUnderVoice = 0.3f;

    private static readonly Vector3 AboveTheScreen = new(0, 1000, 0);

    public AudioClip? onOpenSound;
    public AudioClip? onCloseSound;

    /// <summary>Closing only hides the menu, to be used again.</summary>
    public bool hideble;

    /// <summary>A menu to show again when this one has closed.</summary>
    public SceneObject? onKillUnhide;

    public float moveTime = 1;
    public List<string> messagesToClose = [];

    /// <summary>Closes the menu on its next frame.</summary>
    protected bool toKill;

    protected string? onKillMessage;
    protected Action? onKillAction;

    private readonly Queue<AudioClip> clipPlaySet = [];
    private List<Collider> switchedOff = [];
    private AudioSource? clipPlaySource;
    private SceneObject? content;
    private SceneObject? bg;
    private float bgAlfa = 1;
    private OffStage? offStage;

    private enum Stages { Opening, Open, Closing }

    /// <summary>The menus that are showing, oldest first.</summary>
    public static IReadOnlyList<Menu> OpenMenus => World.Current.State<Showing>().Menus;

    /// <summary>The panel has arrived and nothing has been chosen yet.</summary>
    public bool IsWaitingForChoice => Stage == Stages.Open && !toKill;

    private Stages Stage { get; set; }

    public void Activate()
    {
        Obj.ActiveSelf = true;
        if (content is null || bg is null)
        {
            Log.Error($"{Obj}: a menu needs a \"CONTENT\" and a \"bg\"");
            Delete();
            return;
        }

        Stage = Stages.Opening;
        switchedOff.ForEach(collider => collider.Enabled = true);
        content.LocalPosition = AboveTheScreen;
        content.TweenLocalPosition(Vector3.Zero, moveTime * 0.7f, Ease.Linear, GoMenu);
        bg.SetAlpha(0);
        bg.TweenAlpha(bgAlfa, moveTime * 0.3f);
        playAudio(onOpenSound);
        ClearTheStage();
        onActivate();
    }

    /// <summary>The panel has arrived.</summary>
    public void GoMenu()
    {
        Stage = Stages.Open;
        attachTapAction("button-replay", onReplay);
        attachTapAction("button-exit", onExit);
        attachTapAction("button-back", onBack);
        attachTapAction("button-next", onNext);
        attachTapAction("button-menu", onMain);
        attachTapAction("button-start", onStart);
        Go();
    }

    /// <summary>Slides the panel out. From here on its buttons cannot be pressed, while the backdrop still shields the page.</summary>
    public void Close()
    {
        toKill = false;
        if (Stage == Stages.Closing || content is null || bg is null)
            return;

        Stage = Stages.Closing;
        switchedOff = content.GetInTree<Collider>().FindAll(collider => collider.Enabled);
        switchedOff.ForEach(collider => collider.Enabled = false);
        content.TweenLocalPosition(AboveTheScreen, moveTime * 0.5f, Ease.Linear);
        bg.TweenAlpha(0, moveTime * 0.7f, Ease.Linear, Kill);
        playAudio(onCloseSound);
    }

    /// <summary>The menu has closed.</summary>
    public void Kill()
    {
        toKill = false;
        SendMessage(onKillMessage);
        onKillAction?.Invoke();
        (onKillMessage, onKillAction) = (null, null);

        onKillUnhide.OrNull()?.Get<Menu>()?.Activate();
        onKillUnhide = null;
        if (hideble)
            Obj.ActiveSelf = false;
        else
            Delete();
    }

    public void SetOnKillAction(Action? onKillAction) => this.onKillAction = onKillAction;

    /// <summary>Has the source speak the clips one after another.</summary>
    public void PlayAudioSet(AudioSource? audioSource, IEnumerable<AudioClip?>? clips)
    {
        clipPlaySource = audioSource;
        clipPlaySet.Clear();
        foreach (var clip in clips?.OfType<AudioClip>() ?? [])
            clipPlaySet.Enqueue(clip);
    }

    /// <summary>The menu's first frame.</summary>
    public virtual void init() { }

    public virtual void onActivate() { }

    /// <summary>The panel has arrived, and its standard buttons are bound.</summary>
    public virtual void Go() { }

    public virtual void Update_This() { }

    public virtual void CatchMessage_This(string message) { }

    public sealed override void CatchMessage(string message)
    {
        toKill |= messagesToClose.Contains(message);
        CatchMessage_This(message);
    }

    protected override void OnCreated()
    {
        Obj.UseWorldClock();
        (content, bg) = (findWithNameDeep("CONTENT"), findWithNameDeep("bg"));
        bgAlfa = GetAlpha(bg);
    }

    protected override void OnEnabled() => World.State<Showing>().Menus.Add(this);

    protected override void OnDisabled()
    {
        World.State<Showing>().Menus.Remove(this);
        offStage?.Return();
    }

    protected sealed override void OnFirstFrame()
    {
        init();
        attachTapAction(Obj, "button-close", onClose);
    }

    protected sealed override void OnFrame()
    {
        if (toKill)
        {
            Close();
            return;
        }

        if (Stage != Stages.Closing && OpenMenus[^1] == this)
            CheckKeys();
        PlayNextVoice();
        Update_This();
    }

    /// <summary>A figure of the cast on the panel gets the place where he will stand to himself.</summary>
    private void ClearTheStage()
    {
        offStage?.Return();
        offStage = null;
        if (content is not { Parent: { } menu } || content.GetInTree<CastFigure>() is not [var announcer, ..]
            || announcer.Obj.DrawnBounds() is not { } drawn)
            return;
        var toRest = (menu.ToWorldPoint(Vector3.Zero) - content.Position).XY();
        offStage = OffStage.Clear(Obj, announcer, new Rect(drawn.Min + toRest, drawn.Size));
    }

    private void PlayNextVoice()
    {
        if (IsAudioPlaying() || clipPlaySource.OrNull() is not { IsPlaying: false } source || !clipPlaySet.TryDequeue(out var clip))
            return;
        Log.Info($"playClipPlaySet {clip.Name}");
        PlayAudio(source.Obj, clip);
    }

    private sealed class Showing
    {
        public List<Menu> Menus { get; } = [];
    }
}
