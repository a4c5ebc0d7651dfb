/*
 * Checks three components that a message switches: hiding, freezing and changing the parent. Each
 * test loads a small tree, sends the message and looks at what changed in the tree or in the
 * recorded messages.
 */
namespace Quillo.Gameplay.Tests;

public sealed class SwitchTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Hiding_reaches_every_descendant_and_has_its_sounds()
    {
        var box = run.Load("""
            - name: box
              ObjectHider: { messageToHide: HIDE, messageToUnhide: SHOW, hideAudio: effects/pop, audioAction: effects/tap }
              children: [{ name: lid, children: [{ name: knob, sprite: interface/puff, BoxCollider: {} }] }]
            """);
        foreach (var (message, shown, sound) in new[] { ("HIDE", false, "effects/pop"), ("SHOW", true, "effects/tap") })
        {
            run.Send(message);
            // The knob is two levels below the hider, so a hider that reached only its direct
            // children would fail here.
            Assert.Equal((shown, shown), (run["knob"].Visual!.Enabled, run["knob"].Collider!.Enabled));
            Assert.Same(run.World.Content.FindSound(sound), box.Get<AudioSource>()!.Clip);
        }
    }

    [Fact]
    public void A_freezer_pins_its_object_and_stills_its_children()
    {
        var ice = run.Load("""
            - name: ice
              ObjectFreeze: { messageToStart: FROST, isFrozen: true, posFrozen: [200, 0] }
              children: [{ name: fish, BoxCollider: { size: [50, 50, 1] }, TouchObject: { onTapMessage: FISH } }]
            """);
        // The object is moved away on purpose; within one step it must be back at posFrozen, or
        // the tap at (200, 0) would miss the fish.
        ice.Position = Vector3.Zero;
        run.Step();
        run.Tap(new Vector2(200, 0));
        run.Send("FROST");
        run.Tap(new Vector2(200, 0));
        // The fish answers the first tap, but after FROST the second one adds nothing.
        Assert.Equal(["FISH", "FROST"], run.Messages);
    }

    [Fact]
    public void Connecting_changes_the_parent_but_not_the_place()
    {
        var hat = run.Load("""
            - { name: hat, at: [10, 20], ObjectConnectTo: { messageToConnect: WEAR, connectToName: head } }
            - { name: head, at: [100, 0], scale: 2 }
            """);
        run.Send("WEAR");
        // The hat must stay at (10, 20) although its new parent is at (100, 0) with scale 2, which
        // makes its local position (-45, 10).
        Assert.Equal((run["head"], new Vector3(10, 20, 0)), (hat.Parent, hat.Position));
    }
}
