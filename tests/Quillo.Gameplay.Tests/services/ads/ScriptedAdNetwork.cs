/*
 * Stands in for the banner network without doing anything on its own. Calls from the provider are
 * only stored: the ready callback, the latest banner and each load request with a way to answer
 * it. The test then triggers the outcome by invoking Ready, an Answer or one of the methods that
 * raise events. Nothing happens between those calls, so the order of events is the order in the
 * test.
 */
namespace Quillo.Gameplay.Tests;

/// <summary>A banner network that does what the test says, when it says, and remembers what it was asked.</summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    public Action<string>? Ready { get; private set; }
    public ScriptedBanner? Banner { get; private set; }
    /// <summary>
    /// Both kinds of load go into one list in the order they were made. Answer takes an ad or an
    /// error text and may be called more than once for the same request.
    /// </summary>
    public List<(string Kind, AdRequest Request, Action<ScriptedAd?, string?> Answer)> Loads { get; } = [];

    public void Initialize(Action<string> onReady) => Ready = onReady;

    /// <summary>
    /// The latest banner replaces the one before it, so tests see only the last one created.
    /// </summary>
    public IAdBannerView CreateBanner(string unitId) => Banner = new ScriptedBanner();

    public void LoadInterstitial(string unitId, AdRequest request, Action<IAdFullScreen?, string?> onLoaded) =>
        Loads.Add(("interstitial", request, (ad, error) => onLoaded(ad, error)));

    public void LoadRewarded(string unitId, AdRequest request, Action<IAdRewarded?, string?> onLoaded) =>
        Loads.Add(("rewarded", request, (ad, error) => onLoaded(ad, error)));

    public sealed class ScriptedBanner : IAdBannerView
    {
        public event Action? Loaded;
        public event Action<string>? LoadFailed;

        public List<AdRequest> Requests { get; } = [];
        public bool IsShown { get; private set; }

        public void Load(AdRequest request) => Requests.Add(request);

        public void Show() => IsShown = true;

        public void Hide() => IsShown = false;

        /// <summary>
        /// Reports the load and nothing more. IsShown changes only if the provider reacts by
        /// calling Show.
        /// </summary>
        public void Succeed() => Loaded?.Invoke();

        public void Fail() => LoadFailed?.Invoke("no fill");
    }

    public sealed class ScriptedAd : IAdRewarded
    {
        public event Action? Opened;
        public event Action? Closed;
        public event Action<string>? Failed;

        public Action<double>? Reward { get; private set; }
        public bool IsShown { get; private set; }

        /// <summary>
        /// An ad can be shown once: closing or failing does not reset IsShown.
        /// </summary>
        public bool CanShowAd() => !IsShown;

        public void Show() => IsShown = true;

        /// <summary>
        /// The reward callback is kept and not called, so the test decides whether a reward comes
        /// and how much. It stays null after the plain Show.
        /// </summary>
        public void Show(Action<double> onReward) => (IsShown, Reward) = (true, onReward);

        public void Destroy() { }

        /// <summary>
        /// Kept apart from Show, so a test can look at the time between asking for an ad and the ad
        /// covering the screen.
        /// </summary>
        public void Open() => Opened?.Invoke();

        public void Close() => Closed?.Invoke();

        public void Fail() => Failed?.Invoke("no screen");
    }
}
