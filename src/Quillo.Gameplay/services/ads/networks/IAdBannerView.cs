namespace Quillo.Gameplay;

/// <summary>A network's banner: each load ends in <see cref="Loaded"/> or <see cref="LoadFailed"/>.</summary>
public interface IAdBannerView
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    /// <summary>Loads the banner, or loads it again.</summary>
    void Load(AdRequest request);

    void Show();

    void Hide();
}
