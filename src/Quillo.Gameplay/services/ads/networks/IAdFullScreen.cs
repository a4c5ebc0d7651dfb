namespace Quillo.Gameplay;

/// <summary>A loaded full-screen ad. It opens when it covers the screen, and then closes, or fails to show.</summary>
public interface IAdFullScreen
{
    event Action? Opened;

    event Action? Closed;

    event Action<string>? Failed;

    bool CanShowAd();

    void Show();

    void Destroy();
}
