namespace Quillo.Gameplay;

/// <summary>A network of banners, interstitials and rewarded ads: just the calls that the game makes of it.</summary>
public interface IAdNetwork
{
    /// <summary>Calls back once, when the network is ready.</summary>
    void Initialize(Action<string> onReady);

    /// <summary>A hidden banner along the bottom edge, the full width of the screen.</summary>
    IAdBannerView CreateBanner(string unitId);

    /// <summary>Calls back with the ad, or with null and why.</summary>
    void LoadInterstitial(string unitId, AdRequest request, Action<IAdFullScreen?, string?> onLoaded);

    /// <inheritdoc cref="LoadInterstitial"/>
    void LoadRewarded(string unitId, AdRequest request, Action<IAdRewarded?, string?> onLoaded);
}
