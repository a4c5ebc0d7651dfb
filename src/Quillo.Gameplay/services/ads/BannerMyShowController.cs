namespace Quillo.Gameplay;

/// <summary>
/// Plays one of our own promotions over the game: a video, a scene from a bundle or a picture, with a close button after a
/// delay and a tap that follows the promotion's link. The game underneath is switched off until the player goes.
/// </summary>
public sealed partial class BannerMyShowController : ObjBase
{
    public const string Template = "BannerMyShow";

    /// <summary>The close button comes after this many seconds at the latest while media are still on their way.</summary>
    public const float MostWaitForMedia = 10;

    // A video that reports no rate is looked at again after this long.
    private const float UnknownVideoLength = 5;

    public UiRawImage? image;
    public VideoPlayer? player;
    public UiRect? bundleContainer;
    public SceneObject? buttonClose;

    public RecordMyBanner? ads;
    public Texture? adsTexture;
    public SceneObject? bundle;
    public Action<bool>? onComplete;

    private Routine? ieButtonClose;
    private Routine? ieCheckPlayComplete;
    private Routine? ieShowBundleComplete;
    private Routine? ieWaitForMedia;
    private WebRequest? ieLoad;
    private Game? disabledGame;

    public static BannerMyShowController? Instance
    {
        get => World.Current.State<Shared>().Instance.OrNull();
        private set => World.Current.State<Shared>().Instance = value;
    }

    /// <summary>Plays the promotion; <paramref name="onComplete"/> is called once, with whether the player followed its link.</summary>
    public static void Show(RecordMyBanner? ads, Texture? adsTexture, Action<bool>? onComplete)
    {
        if (Instance is null)
        {
            var root = initROOT();
            Instance = World.Current.Templates.Find(Template)?.Copy(root).Get<BannerMyShowController>();
        }
        if (Instance is not { } shown)
        {
            Log.Error($"unable to load {Template}");
            onComplete?.Invoke(false);
            return;
        }
        shown.Obj.ActiveSelf = true;
        shown.Play(ads, adsTexture, onComplete);
    }

    public void Play(RecordMyBanner? ads, Texture? adsTexture, Action<bool>? onComplete)
    {
        (this.ads, this.adsTexture, this.onComplete) = (ads, adsTexture, onComplete);
        if (ads is null || ChooseKind(ads) is not { } kind)
        {
            Close();
            return;
        }
        DisableGame();
        if (adsTexture is not null || string.IsNullOrEmpty(ads.pic_url))
        {
            kind(ads, adsTexture);
            return;
        }
        WaitForMedia();
        IELoadPic(ads.pic_url, picture =>
        {
            this.adsTexture = picture;
            kind(ads, picture);
        });
    }

    /// <summary>The close button's action.</summary>
    public void Close()
    {
        Hide();
        Complete(clicked: false);
    }

    /// <summary>The tap on the promotion.</summary>
    public void GoTo()
    {
        var url = ads?.GoToURL;
        Log.Info($"BannerMyShowController.GoTo url={url ?? "null"}");
        if (string.IsNullOrEmpty(url))
            return;
        Complete(clicked: true);
        Hide();
        ROOT.Instance?.goToURL(url);
    }

    /// <summary>Takes the player away; its teardown gives the game back.</summary>
    public void Hide()
    {
        if (Instance == this)
            Instance = null;
        Obj.Destroy();
    }

    public void ButtonCloseDisable(float delay)
    {
        buttonClose.OrNull()?.ActiveSelf = false;
        Cancel(ref ieButtonClose);
        if (delay > 0)
            ieButtonClose = After(delay, ButtonCloseEnable);
    }

    public void ButtonCloseEnable()
    {
        Cancel(ref ieButtonClose);
        Cancel(ref ieWaitForMedia);
        buttonClose.OrNull()?.ActiveSelf = true;
    }

    public void ShowPic(RecordMyBanner ad, Texture? picture)
    {
        if (image is null || picture is null)
        {
            Close();
            return;
        }
        ShowImage(picture);
        MediaArrived(ad.delay_close_button_secs);
        if (ad.delay_close_button_secs <= 0)
            ButtonCloseEnable();
    }

    /// <summary>The game underneath stops, sounds and all, and is hidden.</summary>
    public void DisableGame()
    {
        if (Game.currGame.OrNull() is not { } game)
            return;
        disabledGame = game;
        game.Obj.Get<AudioSource>()?.Stop();
        if (SoundManager.MANAGER is { } music && !music.isMuted())
            music.stopSound();
        game.Obj.ActiveSelf = false;
    }

    /// <summary>The page comes back with its own music, which stopping the music has forgotten.</summary>
    public void EnableGame()
    {
        if (SoundManager.MANAGER is { } music && !music.isMuted())
            music.startSound(disabledGame.OrNull()?.soundEnvironment);
        disabledGame.OrNull()?.Obj.ActiveSelf = true;
        disabledGame = null;
    }

    public void Clear()
    {
        Cancel(ref ieCheckPlayComplete);
        Cancel(ref ieShowBundleComplete);
        Cancel(ref ieWaitForMedia);
        ieLoad?.Dispose();
        ieLoad = null;
        if (player is { IsPlaying: true })
            player.Stop();
        Delete(bundle);
        bundle = null;
    }

    /// <summary>
    /// The template brings an event system of its own for a world that has none; beside the game's, it would only compete
    /// for the pointer.
    /// </summary>
    public void CheckEventSystems()
    {
        if (World.FindAll<EventSystem>().Length < 2)
            return;
        if (Obj.GetInTree<EventSystem>() is not [var own, ..])
        {
            Log.Error($"BannerMyShowController: {Template} has no event system");
            return;
        }
        Log.Info($"BannerMyShowController: destroy eventSystem {own.Obj.Name}");
        own.Obj.Destroy();
    }

    protected override void OnFirstFrame() => CheckEventSystems();

    protected override void OnDestroyed()
    {
        Clear();
        EnableGame();
        if (Instance == this)
            Instance = null;
    }

    private Action<RecordMyBanner, Texture?>? ChooseKind(RecordMyBanner ad) =>
        !string.IsNullOrEmpty(ad.video_url) ? ShowVideo
        : !string.IsNullOrEmpty(ad.bundle_url_android) ? ShowBundle
        : !string.IsNullOrEmpty(ad.pic_url) ? ShowPic
        : null;

    /// <summary>Calls back once, whatever ended the show first.</summary>
    private void Complete(bool clicked)
    {
        var action = onComplete;
        onComplete = null;
        action?.Invoke(clicked);
    }

    private void ShowImage(Texture? picture)
    {
        if (image is null)
            return;
        image.Source = picture;
        image.Obj.ActiveSelf = picture is not null;
    }

    /// <summary>
    /// No promotion may keep a child from the game: whatever its media do, the close button comes at the latest
    /// <see cref="MostWaitForMedia"/> after the show began to wait for them, and once out it stays.
    /// </summary>
    private void WaitForMedia()
    {
        if (buttonClose.OrNull()?.ActiveSelf == true)
            return;
        ButtonCloseDisable(0);
        ieWaitForMedia ??= After(MostWaitForMedia, ButtonCloseEnable);
    }

    /// <summary>The media are here: the close button keeps to its delay, unless it came out already because they were late.</summary>
    private void MediaArrived(float closeDelay)
    {
        Cancel(ref ieWaitForMedia);
        var wasShown = buttonClose.OrNull()?.ActiveSelf == true;
        ButtonCloseDisable(closeDelay);
        if (wasShown)
            ButtonCloseEnable();
    }

    private void IELoadPic(string url, Action<Texture?> callback) =>
        ieLoad = World.Web.Get(url, WebLimits.Picture, request =>
        {
            if (request != ieLoad)
                return;
            ieLoad = null;
            if (request.Error is { } error)
                Log.Warning($"BannerMyShowController.IELoadPic {url}: {error}");
            callback(DownloadedPicture.Decode(url, request.Body));
        });

    private void IEAction(float delay, Action action, ref Routine? routine)
    {
        Cancel(ref routine);
        routine = After(delay, action);
    }

    private static void Cancel(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    private sealed class Shared
    {
        public BannerMyShowController? Instance { get; set; }
    }
}
