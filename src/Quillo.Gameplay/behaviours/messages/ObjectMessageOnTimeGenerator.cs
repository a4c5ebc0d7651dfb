namespace Quillo.Gameplay;

/// <summary>Sends messages to a timetable, one in a frame at the most.</summary>
public class ObjectMessageOnTimeGenerator : ObjBase
{
    public string? messageToStart;
    public string[]? messageList;

    /// <summary>For each message, its second, counted from the start.</summary>
    public float[]? timeList;

    public string? onStopMessage;

    private float startTime = -1;
    private int currN;

    /// <summary>Starts the timetable from its beginning, even if it is running.</summary>
    public void Go()
    {
        if (messageList is { Length: > 0 } && timeList?.Length >= messageList.Length)
            (currN, startTime) = (0, Now);
        else
            Log.Error($"{this}: it needs a messageList, and a time for each message");
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart && startTime < 0)
            Go();
    }

    protected override void OnFrame()
    {
        if (startTime < 0 || Now - startTime < timeList![currN])
            return;

        Log.Warning($"{currN}");
        SendMessage(messageList![currN++]);
        if (currN < messageList.Length)
            return;
        (currN, startTime) = (0, -1);
        SendMessage(onStopMessage);
    }
}
