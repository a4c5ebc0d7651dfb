/*
 * Keeps a start time and a random pause, and sends the message on the first frame after that pause
 * has run out, then draws a new one.
 */
namespace Quillo.Gameplay;

/// <summary>Sends one message again and again, with random pauses. A tap or the start message switches it on and off.</summary>
public class ObjectMessageGenerator : TouchObject
{
    public string? messageToStart;
    public bool startOnAwake;
    public string? messageToThrow;
    public float minDelay = 1;
    public float maxDelay = 2;

    private bool isPlaying;
    private float lastTime;
    private float randomDelta;

    public void activate()
    {
        // The same call starts and stops it, and a start begins with a pause, so no message goes
        // out at once.
        isPlaying = !isPlaying;
        if (isPlaying)
            BeginPause();
    }

    public override void onTapAction() => activate();

    public override void Update_This()
    {
        if (!isPlaying || Now - lastTime < randomDelta)
            return;
        SendMessage(messageToThrow);
        BeginPause();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            activate();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (startOnAwake)
            activate();
    }

    /// <summary>
    /// Counted from now, not from when the message was due, so a long frame yields one message and
    /// no burst to catch up.
    /// </summary>
    private void BeginPause() => (lastTime, randomDelta) = (Now, World.Random.Range(minDelay, maxDelay));
}
