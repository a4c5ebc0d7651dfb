namespace Quillo.Gameplay;

/// <summary>The button that lets the player look at a finished picture for as long as he likes before he goes on.</summary>
public sealed class FinishButton
{
    private const float FadeTime = 0.5f;

    private readonly SceneObject button;

    private FinishButton(SceneObject button) => this.button = button;

    /// <summary>Hides the button until it is shown, and binds its tap. Null if the scene has none.</summary>
    public static FinishButton? Prepare(SceneObject? button, Action<int> onTap)
    {
        if (button is null)
            return null;
        if (button.Collider is null)
            button.Add<BoxCollider>();
        button.GetOrAdd<TouchObject>().onTapActionExternId = onTap;
        button.ActiveSelf = false;
        return new FinishButton(button);
    }

    public void Show(float fadeTime = FadeTime)
    {
        button.ActiveSelf = true;
        button.Collider!.Enabled = true;
        button.SetAlpha(0);
        button.TweenAlpha(1, fadeTime);
    }

    public void Hide()
    {
        button.Collider!.Enabled = false;
        button.TweenAlpha(0, FadeTime);
    }
}
