/*
 * Plays short scripts of messages, taps and waits against one object and checks which messages
 * come out, and in what order. The script test loads the components from YAML, feeds the words to
 * the run one by one and only then reads Sent. The position test moves an object by hand instead.
 * xUnit builds a new instance for each case, so no case sees the run or messages of another.
 */
namespace Quillo.Gameplay.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly GameplayRun run = new();

    /// <summary>
    /// Script messages such as "go" are recorded beside the object's own, so case tells them apart:
    /// lower case goes in and is dropped here, upper case is expected out. A message needs at least
    /// one character.
    /// </summary>
    private string Sent => string.Join(' ', run.Messages.Where(message => char.IsUpper(message[0])));

    public void Dispose() => run.Dispose();

    // In a script, a word is a message, "tap" is a tap and a number is that many seconds.
    [Theory]
    [InlineData("ObjectMessageCollector: { messagesToCollect: [a, b, a], onCompleteMessage: ALL }", "a b b c", "")]
    [InlineData("ObjectMessageCollector: { messagesToCollect: [a, b, a], onCompleteMessage: ALL }", "a a b a a b", "ALL")]
    [InlineData("ObjectMessageCollector: { messagesToCollect: [a, b], onCompleteMessage: ALL, resetOnFinish: true }", "a b b a a", "ALL ALL")]
    [InlineData("ObjectMessageGenerator: { messageToThrow: A, maxDelay: 1, startOnAwake: true }", "2.5 tap 5", "A A")]
    [InlineData("ObjectMessageGenerator: { messageToThrow: A, maxDelay: 1, messageToStart: go }", "3 go 0.8 go go 0.8", "")]
    [InlineData("ObjectMessageGenerator: { messageToThrow: A, maxDelay: 1, messageToStart: go }", "go 1.1", "A")]
    [InlineData("ObjectMessageOnTimeGenerator: { messageToStart: go, messageList: [A, B], timeList: [1, 2] }", "3 go 0.6 go 0.6", "A")]
    [InlineData("ObjectMessageOnTimeGenerator: { messageToStart: go, messageList: [A], timeList: [1], onStopMessage: Z }", "go 3 go 3", "A Z A Z")]
    [InlineData("ObjectMessageSender: { onTapMessageSet: [A, B, C] }, TouchObject: { onTapMessage: T }", "tap tap tap tap tap", "A T B T C T T")]
    [InlineData("ObjectMessageSetGenerator: { messagesToThrow: [A, B], maxDT: 1, startOnAwake: true }", "tap 2.5", "A B A")]
    [InlineData("ObjectMessageSetGenerator: { messagesToThrow: [A, B], minDT: 0, throwOnTap: true, messageToStart: go }", "go go 5 tap", "A B")]
    [InlineData("ObjectMessageSetGenerator: { messagesToThrow: [A], startOnAwake: true, messageToStart: A }", "0.5", "A")]
    [InlineData("ObjectBlocker: { blockOnTap: true, messageToUnblock: on, onTapMessage: T }", "tap tap on tap tap", "T T")]
    [InlineData("ObjectBlocker: { blockOnAwake: true, messageToBlock: off, messageToUnblock: on, onTapMessage: T }", "tap on tap off tap", "T")]
    [InlineData("ObjectHider: { hideOnAwake: true, messageToSwitch: flip, onTapMessage: T }", "tap flip tap flip tap", "T")]
    public void A_script_gives_these_messages(string components, string script, string expected)
    {
        run.Load($"- {{ name: thing, BoxCollider: {{ size: [100, 100, 1] }}, {components} }}");
        foreach (var word in script.Split(' '))
        {
            // Numbers are tried first, so a script can't send a message that reads as a number.
            if (float.TryParse(word, out var seconds))
                run.Wait(seconds);
            else if (word == "tap")
                run.Tap(Vector2.Zero);
            else
                run.Send(word);
        }

        // In "3 go 0.6 go 0.6" the first go is 1.2 seconds old at the end, past the time of A (1)
        // but not of B (2). Had the second go restarted the count, only 0.6 seconds would have
        // passed and A would be missing.
        Assert.Equal(expected, Sent);
    }

    [Fact]
    public void Coming_into_place_and_leaving_it_are_each_told_once()
    {
        var key = run.Load("""
            - { name: key }
            - { name: lock, ObjectMessageOnPosition: { objNames: [key, lock], positions: [[5, 0], [0, 0]], onEnterMessage: IN, onExitMessage: OUT } }
            """);
        foreach (var (x, expected) in new[] { (4.9f, ""), (5, "IN"), (6, "IN OUT") })
        {
            key.LocalPosition = new Vector3(x, 0, 0);
            // Several steps at one place would show a message that is repeated while the key stays
            // in or out.
            run.Step(3);
            Assert.Equal(expected, Sent);
        }
    }
}
