namespace Quillo.Gameplay;

/// <summary>Waits for a set of messages, in any order, and then sends its own.</summary>
public class ObjectMessageCollector : ObjBase
{
    /// <summary>A message must arrive as often as it is listed.</summary>
    public string[]? messagesToCollect;

    public string? onCompleteMessage;
    public Action? onCompleteAction;
    public bool resetOnFinish;

    private List<string> messages = [];

    /// <summary>Removes the last entry that equals the text, if there is one.</summary>
    public static void RemoveString(List<string> list, string text)
    {
        if (list.LastIndexOf(text) is >= 0 and var index)
            list.RemoveAt(index);
    }

    public void Reset()
    {
        if (messagesToCollect is { Length: > 0 })
            messages = [.. messagesToCollect];
    }

    public override void CatchMessage(string message)
    {
        if (messages.Count == 0)
            return;
        RemoveString(messages, message);
        if (messages.Count > 0)
            return;

        SendMessage(onCompleteMessage);
        onCompleteAction?.Invoke();
        if (resetOnFinish)
            Reset();
    }

    protected override void OnFirstFrame() => Reset();
}
