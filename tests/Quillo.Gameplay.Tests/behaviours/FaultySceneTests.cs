/*
 * Loads behaviours whose settings are incomplete or name objects that cannot be used, and checks
 * that each one is reported and otherwise harmless.
 */
namespace Quillo.Gameplay.Tests;

public sealed class FaultySceneTests
{
    [Theory]
    [InlineData("ObjectRigid: {}")]
    [InlineData("ObjectScalePosition: { posTo: [0, 0, 0] }")]
    [InlineData("ObjectParticle: { startOnAwake: true }")]
    [InlineData("ObjectSmoke: {}")]
    [InlineData("ObjectSnowFallGenerator: {}")]
    [InlineData("ObjectOnMoveFader: { objNames: [nobody], visibleRanges: [[0, 0, 100, 0]] }")]
    [InlineData("ObjectMessageOnPosition: { objNames: [nobody], positions: [[0, 0]], onEnterMessage: IN }")]
    [InlineData("ObjectMessageOnPosition: { onEnterMessage: IN }")]
    [InlineData("ObjectMessageOnTimeGenerator: { messageToStart: GO, messageList: [A, B], timeList: [0] }")]
    [InlineData("ObjectConnectTo: { messageToConnect: GO, connectToName: nobody }")]
    [InlineData("ObjectConnectTo: { messageToConnect: GO, connectToName: child }, children: [{ name: child }]")]
    [InlineData("ObjectPuzzle: { onCompleteMessage: SOLVED }")]
    public void A_behaviour_that_lacks_something_names_its_object_once_and_does_nothing(string keys)
    {
        using var run = new GameplayRun();
        var culprit = run.Load($"- {{ name: culprit, BoxCollider: {{ size: [100, 100, 1] }}, {keys} }}");
        run.Send("GO");
        run.Tap(culprit);
        run.Wait(2);
        // Two seconds of frames, a message and a tap give many chances to fail again, yet one
        // error is allowed. The GO sent above must stay the only message, and the object must not
        // have moved, turned or changed size.
        Assert.Contains("culprit", Assert.Single(run.Log.Errors));
        Assert.Equal(["GO"], run.Messages);
        Assert.Equal(Matrix4x4.Identity, culprit.LocalToWorld);
    }
}
