namespace Quillo.Engine;

/// <summary>A button that a click switches on and off.</summary>
public sealed class UiToggle : UiButton
{
    [Data]
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                ShowState();
        }
    }

    /// <summary>Active while the toggle is on.</summary>
    [Data]
    public SceneObject? Mark { get; set; }

    protected override void OnEnabled() => ShowState();

    protected override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }

    private void ShowState() => Mark.OrNull()?.ActiveSelf = IsOn;
}
