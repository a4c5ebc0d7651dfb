namespace Quillo.Gameplay;

/// <summary>The button of one language. It is pale unless that language is the account's.</summary>
public class ControlLanguage : TouchObject
{
    private const float Pale = 0.3f;

    public Language language;

    /// <summary>Shown as selected.</summary>
    public bool state { get; private set; }

    private bool IsChosen => ACCOUNT.language == language;

    public void SetState(bool active)
    {
        state = active;
        SetAlpha(active ? 1 : Pale);
    }

    public override void onTapAction()
    {
        SetState(!state);
        if (!state)
            return;
        ACCOUNT.SetLanguage(language);
        ACCOUNT.Save();
    }

    public override void Update_This()
    {
        if (state != IsChosen)
            SetState(IsChosen);
    }

    protected override void OnFirstFrame() => SetState(IsChosen);
}
