/*
 * Supplies the frame range and picture names to PictureAnimation, which does the timing, and lets
 * messages control it. CatchMessage starts through activateOnTap, or calls Rewind or Stop. Both
 * show the first frame, but only Stop clears dir, so a running animation goes on after Rewind.
 */
namespace Quillo.Gameplay;

/// <summary>Animates through a range of picture numbers, and is started, reset and stopped by messages.</summary>
public class AnimatedSprite : PictureAnimation
{
    public string? onLoopMessage;
    public string[] messagesToStart = [];

    /// <summary>Shows the first frame, without stopping.</summary>
    public string? messageToReset;

    public string? messageToStop;
    public string[] messagesToStop = [];
    public int firstCader = 1;
    public int lastCader = 2;

    /// <summary>The frame that is held longer; below 0, the last.</summary>
    public int topCader = -1;

    public int currCader => Frame;

    protected override int First => firstCader;

    protected override int Last => lastCader;

    protected override int Top => topCader < 0 ? lastCader : topCader;

    public void Stop()
    {
        dir = 0;
        Rewind();
    }

    public override void onTapAction()
    {
        SendMessage(onTapMessage);
        base.onTapAction();
    }

    public override void CatchMessage(string message)
    {
        // The checks do not exclude each other: a message listed for both start and stop ends with
        // Stop.
        if (message == startMessage || messagesToStart.Contains(message))
            activateOnTap();
        if (message == messageToReset)
            Rewind();
        if (message == messageToStop || messagesToStop.Contains(message))
            Stop();
    }

    protected override void ShowFrame() => ShowPicture($"{cadersName}{Frame}.png");

    /// <summary>
    /// The base calls this one step after a forward run reaches Last; with frontAndBack the run
    /// turns round there instead, and nothing is sent.
    /// </summary>
    protected override void OnWrapped() => SendMessage(onLoopMessage);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ShowFrame();
    }

    private void Rewind()
    {
        Frame = firstCader;
        ShowFrame();
    }
}
