namespace Quillo.Gameplay;

/// <summary>The strip of our own banner along the bottom of the screen. Its picture shows once it is switched on and loaded.</summary>
public sealed class BannerMyBanner : ObjBase
{
    public const string Template = "BannerMyBanner";

    /// <summary>The picture.</summary>
    public UiRawImage? banner;
    public string? url;
    public bool isReady;
    public bool isVisible;

    private WebRequest? ieLoad;

    public static BannerMyBanner? Instance
    {
        get => World.Current.State<Shared>().Instance.OrNull();
        private set => World.Current.State<Shared>().Instance = value;
    }

    public static void Show(string banner_url, string target_url)
    {
        Init();
        Instance?.Load(banner_url, target_url);
    }

    public static void Hide()
    {
        if (Instance is not { } strip)
            return;
        strip.isVisible = false;
        strip.UpdateImage();
    }

    /// <summary>Creates the strip once, under the root object.</summary>
    public static void Init()
    {
        if (Instance is not null)
            return;
        var root = initROOT();
        var strip = World.Current.Templates.Find(Template)?.Copy(root);
        if (strip is null)
        {
            Log.Error($"unable to load {Template}");
            return;
        }
        strip.LocalPosition = Vector3.Zero;
        strip.LocalScale = Vector3.One;
    }

    /// <summary>The tap on the strip.</summary>
    public void OnTap()
    {
        if (!string.IsNullOrEmpty(url))
            ROOT.Instance?.goToURL(url);
    }

    protected override void OnCreated()
    {
        Instance = this;
        UpdateImage();
    }

    private void Load(string banner_url, string target_url)
    {
        url = target_url;
        isReady = false;
        ieLoad?.Dispose();
        isVisible = true;
        UpdateImage();
        ieLoad = World.Web.Get(banner_url, WebLimits.Picture, request =>
        {
            // A load that was given up for a later one has nothing more to say.
            if (request != ieLoad)
                return;
            ieLoad = null;
            var picture = request.Error is null ? DownloadedPicture.Decode(banner_url, request.Body) : null;
            isReady = picture is not null;
            banner?.Source = picture ?? banner.Source;
            UpdateImage();
        });
    }

    private void UpdateImage() => banner.OrNull()?.Obj.ActiveSelf = isVisible && isReady;

    private sealed class Shared
    {
        public BannerMyBanner? Instance { get; set; }
    }
}
