namespace Quillo.Gameplay;

/// <summary>A result panel whose text names the user where it has a "#".</summary>
public class MessageWithXsollaUserInfo : MenuUI
{
    private const string NamePlace = "#";

    public TextLocalized? textMessageLoc;

    public override void Init() => textMessageLoc?.onChanged += PutName;

    public override void SwitchOn(Action? onOnAction)
    {
        textMessageLoc?.ResetText();
        base.SwitchOn(onOnAction);
    }

    protected override void OnDestroyed() => textMessageLoc?.onChanged -= PutName;

    /// <summary>Runs whenever the text is set again, as when the language changes.</summary>
    private void PutName(string text, Language language)
    {
        if (textMessageLoc?.Text is { } label && text.Contains(NamePlace))
            label.Text = text.Replace(NamePlace, XsollaManager.Instance?.UserName ?? "unknown");
    }
}
