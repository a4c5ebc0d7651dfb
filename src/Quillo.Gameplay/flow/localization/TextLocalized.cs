namespace Quillo.Gameplay;

/// <summary>Keeps an interface text in the account's language. The text that the scene gives it is the key.</summary>
public sealed class TextLocalized : Component
{
    public string? key;

    private string? str;
    private UiText? text;
    private Language language;

    public delegate void OnChanged(string text, Language language);

    /// <summary>A handler may rework the interface text, to put a name into it, say.</summary>
    public event OnChanged? onChanged;

    public UiText? Text => text ??= Obj.Get<UiText>();

    public Language Language => language;

    public string? Key
    {
        get => key;
        set
        {
            key = value;
            ResetText();
        }
    }

    protected override bool RunsWhileStopped => true;

    public void ResetText()
    {
        if (Text is not { } label)
            return;
        key ??= label.Text;
        language = ACCOUNT.language;
        label.Text = RecordLocalization.getStringLoc(key).GetString(language);
        onChanged?.Invoke(label.Text, language);
        str = label.Text;
    }

    protected override void OnCreated() => RecordLocalization.onReady += ResetText;

    // Before the first picture, which would otherwise show the key.
    protected override void OnFirstFrame() => OnFrame();

    protected override void OnFrame()
    {
        if (Text is { } label && (label.Text != str || language != ACCOUNT.language))
            ResetText();
    }

    protected override void OnDestroyed() => RecordLocalization.onReady -= ResetText;
}
