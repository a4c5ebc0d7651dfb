namespace Quillo.Gameplay;

/// <summary>
/// The component at the root of a level or a page. It takes its scene from under the curtain, through play and its
/// pauses, to a result and back behind the curtain; a subclass fills in the virtual steps.
/// </summary>
public partial class Game : ObjBase
{
    public const string MESSAGE_RESTART_GAME = nameof(MESSAGE_RESTART_GAME);
    public const string MESSAGE_NEXT_GAME = nameof(MESSAGE_NEXT_GAME);
    public const string MESSAGE_NEXT_QUEST = nameof(MESSAGE_NEXT_QUEST);
    public const string MESSAGE_MAIN_MENU = nameof(MESSAGE_MAIN_MENU);
    public const string MESSAGE_INDEX_MENU = nameof(MESSAGE_INDEX_MENU);
    public const string MESSAGE_OPEN_GAME = nameof(MESSAGE_OPEN_GAME);
    public const string MESSAGE_OTHER_APPS = nameof(MESSAGE_OTHER_APPS);

    public string? onGoMessage;

    /// <summary>The music.</summary>
    public AudioClip? soundEnvironment;

    public AudioClip? soundStart;
    public AudioClip? soundWin;
    public AudioClip? soundFail;
    public string? messageToStart;
    public string? messageToWin;
    public string? messageToFail;
    public string? onStartMessage;
    public string? onFinishMessage;
    public string? onWinMessage;
    public string? onFailMessage;

    /// <summary>Sent when the page is deleted: it tells the root object what to open next.</summary>
    public string? onKillMessage;

    /// <summary>Builds the HUD and shows the level's intro.</summary>
    public bool interfaceOn = true;

    /// <summary>Deletes the page as soon as its own sound has ended.</summary>
    protected bool killThis;

    /// <summary>Closes the page as soon as its own sound has ended.</summary>
    protected bool closeThis;

    /// <summary>Set when a message has ended the game.</summary>
    protected bool finished;

    /// <summary>When play began, on the level's clock; below 0 before that.</summary>
    protected float startTime = -1;

    private bool ready;
    private bool playVideo;
    private bool soundStartPlaying;

    public Interface? interFace { get; private set; }

    /// <summary>From the start of play until a win or a fail.</summary>
    public bool started { get; protected set; }

    /// <summary>The curtain is rising, and the page takes no further orders.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>False for a page, which shows no intro and never runs the level that happens to be current.</summary>
    public virtual bool IsLevel => currLevel is not null;

    /// <summary>Seconds of play so far.</summary>
    protected float PlayTime => Now - startTime;

    protected sealed override bool RunsWhileStopped => true;

    public bool Ready() => ready;

    public RecordLevel? defineRecordLevel() => LEVELS.GetLevelByVisual(World.Scenes.Current);

    /// <summary>Builds the scene. The HUD exists by now.</summary>
    public virtual void Init() { }

    public virtual void CheckStartInterstitial() => DownDarkness();

    public void DownDarkness() => PUBLIC.downDarkness(Go);

    /// <summary>The curtain is down.</summary>
    public virtual void Go()
    {
        unfreeze();
        SendMessage(onGoMessage);
        if (IsLevel && interfaceOn)
            OutMenuIntro();
        else
            StartGame();
    }

    public virtual void StartGame()
    {
        startTime = pauseTime = Now;
        started = true;
        Analytics.LevelStart(IsLevel ? currLevel?.id : null);
    }

    /// <summary>Every frame, also under a menu.</summary>
    public virtual void Update_This_Always() { }

    /// <summary>Every frame without a menu.</summary>
    public virtual void Update_This() { }

    public virtual void onClose() { }

    /// <summary>Every broadcast ends here.</summary>
    public virtual void CatchMessage_This(string message) { }

    public sealed override void CatchMessage(string message)
    {
        if (IsLevel && !IsClosing)
            Obey(message);
        CatchMessage_This(message);
    }

    /// <summary>Plays the opening words over lowered music.</summary>
    public void SoundStartPlay()
    {
        if (soundStart is null)
            return;
        SoundManager.MANAGER?.setVolume(Menu.MusicUnderVoice);
        playAudio(soundStart);
        soundStartPlaying = true;
    }

    public void Close(string? onKillMessage)
    {
        if (IsClosing)
            return;
        this.onKillMessage = onKillMessage;
        Close();
    }

    /// <summary>Raises the curtain and deletes the page behind it.</summary>
    public void Close()
    {
        if (IsClosing)
            return;
        IsClosing = true;
        onClose();
        PUBLIC.riseDarkness(Kill);
    }

    public void Kill()
    {
        if (IsDestroyed)
            return;

        Log.Info(Obj.Name);
        killThis = false;
        if (playVideo && currLevel?.video is { Length: > 0 } video)
            PlayMovie(video, Color.White, controls: false, HandOver);
        else
            HandOver();
    }

    /// <summary>Plays a clip on an object from its start, or backwards from its end.</summary>
    public static void setAnimation(SceneObject? obj, AnimationClip? clip, float speed = 1)
    {
        if (!obj.IsAlive() || clip is null)
            return;
        var player = obj.GetOrAdd<ClipPlayer>();
        player.StateOf(clip).Speed = speed;
        player.Play(clip);
        player.StateOf(clip).Time = speed < 0 ? clip.Length : 0;
    }

    protected void PlayMovie(string name, Color background, bool controls, Action? onEnded) =>
        World.Movies.Play(name, new MovieOptions(background, controls, ACCOUNT.GetMusicState(), !mute), onEnded);

    protected sealed override void OnCreated()
    {
        Log.Info(Obj.Name);
        currLevel ??= defineRecordLevel();
        var root = initROOT();
        RemoveExtraCameras();
        RemoveExtraEventSystems();
        Obj.SetParent(root);
        currGame = this;
        if (IsLevel)
            Obj.UseOwnClock();
        if (interfaceOn)
            initInterface();
        StartMusic();
        Init();
        ready = true;
    }

    protected sealed override void OnFirstFrame()
    {
        freeze();
        CheckStartInterstitial();
    }

    protected sealed override void OnFrame()
    {
        World.AtEndOfFrame(followMenus ??= FollowMenus);
        Update_This_Always();
        if (!finished && !killThis && startTime >= 0 && TakesKeys)
            checkAndroidButtons();
        RestoreMusicAfterVoice();

        if (paused || !Obj.Clock.IsRunning)
            return;
        if (killThis || closeThis)
        {
            LeaveOnceSilent();
            return;
        }

        Update_This();
        if (started && IsLevel)
            ShowStanding();
    }

    protected override void OnDestroyed() => Log.Info(Obj.Name);

    private void Obey(string message)
    {
        switch (message)
        {
            case Menu.MESSAGE_START:
                SendMessage(onStartMessage);
                SoundStartPlay();
                StartGame();
                break;
            case Menu.MESSAGE_NEXT:
                playVideo = true;
                Close(MESSAGE_NEXT_GAME);
                break;
            case Menu.MESSAGE_REPLAY:
                Close(MESSAGE_RESTART_GAME);
                break;
            case Menu.MESSAGE_MAIN:
                if (started)
                    Analytics.LevelAbort(currLevel?.id);
                Close(MESSAGE_INDEX_MENU);
                break;
            case var _ when message == messageToWin && !finished:
                finished = true;
                GameWin();
                break;
            case var _ when message == messageToFail && !finished:
                finished = true;
                GameFail();
                break;
        }
    }

    private void StartMusic()
    {
        SoundManager.init();
        var music = SoundManager.MANAGER!;
        music.startSound(soundEnvironment);
        music.setVolume(1);
        if (!ACCOUNT.GetMusicState())
            music.Mute();
    }

    private void RestoreMusicAfterVoice()
    {
        if (!soundStartPlaying || IsAudioPlaying())
            return;
        soundStartPlaying = false;
        SoundManager.MANAGER?.setVolume(1);
    }

    private void LeaveOnceSilent()
    {
        if (IsAudioPlaying())
            return;
        closeThis = false;
        if (killThis)
            Kill();
        else
            Close();
    }

    private void HandOver()
    {
        SendMessage(onKillMessage);
        Delete();
    }
}
