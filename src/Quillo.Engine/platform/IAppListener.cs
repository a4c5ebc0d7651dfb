namespace Quillo.Engine;

/// <summary>A component that is told when the player leaves the application and comes back.</summary>
public interface IAppListener
{
    void OnAppPause(bool paused);

    /// <summary>The world is about to end, with all its objects still in it.</summary>
    void OnAppQuit();
}
