namespace Quillo.Gameplay;

/// <summary>Sends the next of its messages on each tap. The tap after the last one is the last that it feels.</summary>
public class ObjectMessageSender : TouchObject
{
    public string[]? onTapMessageSet;

    private int count;

    public override void onTapAction()
    {
        if (onTapMessageSet is not { Length: > 0 })
            return;

        onTapMessage = onTapMessageSet.ElementAtOrDefault(count);
        if (count++ >= onTapMessageSet.Length)
            Obj.Collider?.Enabled = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (onTapMessageSet is [var first, ..])
            onTapMessage = first;
    }
}
