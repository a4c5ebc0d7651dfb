namespace Quillo.Engine;

/// <summary>Dips and sounds the moment that it is pressed, and clicks when it is let go with the pointer still on it.</summary>
public class UiButton : Component, IPressHandler
{
    private const float DipTime = 0.06f;
    private const float RiseTime = 0.25f;

    // Known from a press until the button has risen again, so that quick presses do not wear it down.
    private Vector3? restScale;

    /// <summary>Raised by a click, after <see cref="OnClick"/>.</summary>
    public event Action? Clicked;

    [Data]
    public SceneEvent? OnClick { get; set; }

    [Data]
    public AudioClip? Sound { get; set; }

    /// <summary>The share of its size that it has while pressed; 1 suits a large tap area.</summary>
    [Data]
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>The share of its size that it has now.</summary>
    internal float Dip => restScale is { X: not 0 } rest ? Obj.LocalScale.X / rest.X : 1;

    void IPressHandler.OnPress(Vector2 pointer)
    {
        World.Ui.Play(Sound);
        restScale ??= Obj.LocalScale;
        Obj.TweenScale(restScale.Value * new Vector3(PressedScale, PressedScale, 1), DipTime);
    }

    void IPressHandler.OnRelease(bool clicked)
    {
        if (restScale is { } rest)
            Obj.TweenScale(rest, RiseTime, Ease.OutBack, () => restScale = null);
        if (clicked)
            Click();
    }

    protected virtual void Click()
    {
        OnClick?.Invoke();
        Clicked?.Invoke();
    }

    protected override void OnDisabled()
    {
        if (restScale is not { } rest)
            return;
        Obj.StopTweens();
        (Obj.LocalScale, restScale) = (rest, null);
    }
}
