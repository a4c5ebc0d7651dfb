/*
 * Moves an object along the parabola of Hop, without physics. TakeOff stores the place and time of
 * the start, and Update_This works out the height from them each frame. A limited jump ends in
 * Land, which starts the next round or stops; an unlimited one falls on until it is below the
 * screen. Ends are reported by a callback and then a message.
 */
namespace Quillo.Gameplay;

/// <summary>Jumps straight up: once, again and again, or to fall on past where it stood and off the screen.</summary>
public class ObjectJump : TouchObject
{
    public AudioClip? audioOnLimit;
    public string? messageToStart;
    public string? messageToStop;
    public string? onLoopMessage;
    public string? onLimitMessage;
    public string? onFinishMessage;
    public float jumpHeight = 200;
    public float jumpTime = 1;
    public bool startOnAwake;
    public bool loop;

    /// <summary>Lands where it took off.</summary>
    public bool limited = true;

    /// <summary>How far below the screen an unlimited jump ends.</summary>
    public float screenDY;

    public Action<int>? onJumpFinish;
    public Action<int>? onJumpLoop;
    public Action<int>? onJumpLimit;

    private Vector3 startPos;
    private float startTime = -1;
    private bool onJump;

    public void StartJump()
    {
        if (TakeOff())
            playAudio(audioAction);
    }

    /// <summary>
    /// The object stays where it is, even in mid-air. The jump is marked as over before the report,
    /// so a listener can start a new one.
    /// </summary>
    public void StopJump()
    {
        (onJump, onTapMessageOn) = (false, true);
        Report(onJumpFinish, onFinishMessage);
    }

    public override void onTapAction() => TakeOff();

    public override void CatchMessage(string message)
    {
        // The length test keeps an empty message from starting a jump when messageToStart is empty
        // too.
        if (message.Length > 0 && message == messageToStart)
            StartJump();
        else if (message == messageToStop)
            StopJump();
    }

    public override void Update_This()
    {
        if (!onJump)
            return;

        onTapMessageOn = false;
        var t = Now - startTime;
        if (t >= jumpTime && limited)
        {
            Land();
            return;
        }

        // At a height of 200 and a time of 1, 0.25 seconds gives 150 up, 0.5 gives 200 and 1.5
        // gives 600 below the start.
        Obj.LocalPosition = startPos + Vector3.UnitY * jumpHeight * Hop.Height(t, jumpTime);
        // The time test lets a jump that begins below the screen rise first.
        if (t >= jumpTime && Obj.Position.Y + screenDY <= screenToWorldY(-World.Screen.Height / 2f))
        {
            StopJump();
            playAudio(audioOnLimit);
            Report(onJumpLimit, onLimitMessage);
        }
    }

    protected override void OnFirstFrame()
    {
        if (startOnAwake)
            TakeOff();
    }

    private bool TakeOff()
    {
        // Refusing in mid-jump keeps startPos on the ground, and CanTake rules out a division by a
        // jumpTime of 0.
        if (onJump || !Hop.CanTake(Obj, jumpTime))
            return false;
        (startPos, startTime, onJump) = (Obj.LocalPosition, Now, true);
        return true;
    }

    private void Land()
    {
        Obj.LocalPosition = startPos;
        // In a loop onJump stays true, so the next round starts here from the same startPos.
        startTime = Now;
        if (loop)
            Report(onJumpLoop, onLoopMessage);
        else
            StopJump();
    }

    private void Report(Action<int>? callback, string? message)
    {
        callback?.Invoke(Obj.Id);
        SendMessage(message);
    }
}
