namespace Quillo.Gameplay;

/// <summary>Keeps every label "txt" under it showing a value.</summary>
public class ControlText : TouchObject
{
    /// <summary>The text last shown.</summary>
    public string? stringValue;

    /// <summary>Asked in every frame, so it should build a string only when the value has changed.</summary>
    public virtual string? getStringValue() => null;

    public void Redraw() => SetText("txt", stringValue);

    public void SetText(string txtName, string? str)
    {
        if (string.IsNullOrEmpty(str))
            return;
        foreach (var label in findWithNameDeepArray(Obj, txtName).Select(obj => obj.Get<ObjectText>()))
        {
            label?.setTextAll(str);
            label?.redraw();
        }
    }

    public override void Update_This()
    {
        var value = getStringValue();
        if (value == stringValue)
            return;
        stringValue = value;
        Redraw();
    }

    protected override void OnFirstFrame()
    {
        stringValue = getStringValue() ?? stringValue;
        Redraw();
    }
}
