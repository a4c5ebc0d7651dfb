namespace Quillo.Gameplay;

/// <summary>Goes round a set of messages, in turn or at random, on taps or with random pauses.</summary>
public class ObjectMessageSetGenerator : TouchObject
{
    public string[]? messagesToThrow;
    public bool randomize;
    public bool throwOnTap;

    /// <summary>Heeded only until the first message has been sent.</summary>
    public string? messageToStart;

    public bool startOnAwake;

    /// <summary>With this or <see cref="maxDT"/> at 0 or less, there is no timer.</summary>
    public float minDT = 1;

    public float maxDT = 2;

    private int currN;
    private float lastThrowTime = -1;
    private float DT = -1;

    public void generateDT() => DT = minDT > 0 && maxDT > 0 ? World.Random.Range(minDT, maxDT) : -1;

    public void ThrowMessage()
    {
        if (messagesToThrow is not { Length: > 0 })
            return;

        // The message goes last, because it may come straight back as the start message.
        var message = messagesToThrow[currN];
        currN = randomize ? World.Random.Range(0, messagesToThrow.Length) : (currN + 1) % messagesToThrow.Length;
        lastThrowTime = Now;
        generateDT();
        SendMessage(message);
    }

    public override void onTapAction()
    {
        if (throwOnTap)
            ThrowMessage();
    }

    public override void Update_This()
    {
        if (lastThrowTime >= 0 && DT > 0 && Now - lastThrowTime > DT)
            ThrowMessage();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart && lastThrowTime < 0)
            ThrowMessage();
    }

    protected override void OnFirstFrame()
    {
        generateDT();
        if (startOnAwake)
            ThrowMessage();
    }
}
