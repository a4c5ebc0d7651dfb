namespace Quillo.Playtest;

/// <summary>Taps the things that are still in the picture, one at a time, and waits while the walker fetches each.</summary>
public sealed class HiddenObjectsBot : Bot<GameHiddenObjects>
{
    private SceneObject? fetching;

    public override void MoveToWin()
    {
        if (fetching is { Collider.Enabled: true })
            return;
        fetching = Find("ITEMS").Children.FirstOrDefault(item => item.Collider is { Enabled: true });
        if (fetching is not null)
            Child.Tap(fetching);
    }
}
