namespace Quillo.Gameplay;

/// <summary>Shows the version of the program.</summary>
public class DisplayVersion : Component
{
    public UiText? textVersion;

    protected override void OnFirstFrame() => textVersion?.Text = ACCOUNT.version;
}
