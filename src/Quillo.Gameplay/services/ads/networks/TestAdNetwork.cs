/*
 * Answers the game's ad calls without a network. Initialisation and loads call back through Later
 * at the end of the frame, so callers meet the same order of events as with a slow answer. Banner
 * shows and removes a strip, while FullScreenAd serves as both interstitial and rewarded ad; both
 * draw through TestAdScreen.
 */
namespace Quillo.Gameplay;

/// <summary>Stands in for the banner network: everything loads at once, and each ad is a labelled test picture.</summary>
public sealed class TestAdNetwork : IAdNetwork
{
    /// <summary>What a rewarded test ad pays once it is closed.</summary>
    public const double Reward = 1;

    public void Initialize(Action<string> onReady) => Later(() => onReady("test ads"));

    public IAdBannerView CreateBanner(string unitId) => new Banner();

    public void LoadInterstitial(string unitId, AdRequest request, Action<IAdFullScreen?, string?> onLoaded) =>
        Later(() => onLoaded(new FullScreenAd(), null));

    public void LoadRewarded(string unitId, AdRequest request, Action<IAdRewarded?, string?> onLoaded) =>
        Later(() => onLoaded(new FullScreenAd(), null));

    // A network answers later, never inside the call.
    private static void Later(Action action) => World.Current.AtEndOfFrame(action);

    private sealed class Banner : IAdBannerView
    {
        private TestAdScreen? strip;

        public event Action? Loaded;

        // A test banner always loads.
        public event Action<string>? LoadFailed
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Loaded is read when the frame ends, so a handler added just after this call is still
        /// told.
        /// </summary>
        public void Load(AdRequest request) => Later(() => Loaded?.Invoke());

        public void Show()
        {
            // A second Show keeps the living strip instead of opening another over it.
            if (!strip.IsAlive())
                strip = TestAdScreen.Open(TestAdScreen.Strip);
        }

        public void Hide()
        {
            strip.OrNull()?.Obj.Destroy();
            strip = null;
        }
    }

    private sealed class FullScreenAd : IAdRewarded
    {
        /// <summary>
        /// An ad is good for one show; showing or destroying it uses it up.
        /// </summary>
        private bool isUsed;

        public event Action? Opened;

        public event Action? Closed;

        public event Action<string>? Failed;

        public bool CanShowAd() => !isUsed;

        public void Show() => Show(null);

        public void Show(Action<double>? onReward)
        {
            isUsed = true;
            // A null screen means nothing opened, so Failed is raised in place of Opened, and the
            // ad still counts as used.
            if (TestAdScreen.Open(TestAdScreen.FullScreen, () => Close(onReward)) is null)
            {
                Failed?.Invoke("no test ad to show");
                return;
            }
            Opened?.Invoke();
        }

        public void Destroy() => isUsed = true;

        private void Close(Action<double>? onReward)
        {
            // The reward comes before Closed, so a Closed handler can already rely on it.
            onReward?.Invoke(Reward);
            Closed?.Invoke();
        }
    }
}
