namespace Quillo.Gameplay;

/// <summary>Shows its children named with "-ru" in Russian, and those named with "-en" in every other language.</summary>
public class ObjectLocalizedComplex : ObjBase
{
    private Language language;

    protected override bool RunsWhileStopped => true;

    public static string getSuffix(Language language) => language == Language.Russian ? "-ru" : "-en";

    public void updateObject()
    {
        language = ACCOUNT.language;
        foreach (var child in GetChilds() ?? [])
            child.ActiveSelf = child.Name.Contains(getSuffix(language));
    }

    protected override void OnFirstFrame() => updateObject();

    protected override void OnFrame()
    {
        if (language != ACCOUNT.language)
            updateObject();
    }
}
