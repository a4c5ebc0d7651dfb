/*
 * Checks when components are created, run and destroyed, and what a copy takes along. Witness
 * components record their events, and Witness.Seen returns those gathered since the last call, so
 * a call whose result is ignored clears the record before the part under test. A witness's
 * Reaction runs test code inside an event, to destroy, create or throw at an awkward moment. Most
 * expected strings therefore state an exact order across the whole tree.
 */
namespace Quillo.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private const string Family = """
        - name: parent
          Witness: {}
          children:
            - { name: a, Witness: {} }
            - { name: b, Witness: {} }
            - { name: asleep, active: false, Witness: {} }
        """;

    private readonly EngineRun run = new(new MemorySource().With("scenes/next.yaml", "- { name: next, Witness: {} }"));

    public void Dispose() => run.Dispose();

    [Fact]
    public void ChildrenAreCreatedBeforeParentsAndInactiveOnesWhenTheyWake()
    {
        var parent = run.Load(Family);
        Assert.Equal("a:created b:created parent:created", Witness.Seen());
        run.Step();
        Assert.Equal("a:first b:first parent:first", Witness.Seen());

        // Waking creates the object at once, but its first frame comes after those of the
        // witnesses that were created earlier.
        parent.Find("asleep")!.ActiveSelf = true;
        run["a"].ActiveSelf = false;
        run.Step();
        Assert.Equal("asleep:created b:frame parent:frame asleep:first", Witness.Seen());

        parent.Find("a")!.ActiveSelf = true;
        run.Step();
        // Waking "a" again brings neither a second creation nor a second first frame, and it is
        // back in its place before "b".
        Assert.Equal("a:frame b:frame parent:frame asleep:frame", Witness.Seen());
    }

    [Fact]
    public void EveryFieldOfATreeIsSetBeforeAnythingInItIsCreated()
    {
        // The child is created before its parent, yet it must already read the parent's 3 through
        // its target.
        var parent = run.Load("- { name: parent, Holder: { number: 3 }, children: [{ name: child, Holder: { target: parent } }] }");
        Assert.All([parent, parent.Copy()], tree => Assert.Equal(3, tree.Find("child")!.Get<Holder>()!.NumberWhenCreated));
    }

    [Fact]
    public void WhatIsMadeLateInAFrameIsStillReadyBeforeItIsDrawn()
    {
        // Something is made at the end of the frame and in turn asks for a destruction at the end
        // of the frame; the one step below has to carry out both.
        run.World.AtEndOfFrame(() => new SceneObject("late").Add<Witness>().Reaction = _ => run["doomed"].DestroyAtEndOfFrame());
        var doomed = new SceneObject("doomed");
        run.Step();
        Assert.Equal("late:created late:first", Witness.Seen());
        Assert.False(doomed.IsAlive());
        // The reaction looks up "doomed", which is gone, so it must not run for a later event of
        // "late", such as its destruction.
        run["late"].Get<Witness>()!.Reaction = null;
    }

    [Fact]
    public void ABroadcastPassesOverWhatItDestroysAndWhatItMakes()
    {
        var parent = run.Load(Family);
        Witness.Seen();
        parent.Broadcast<Witness, SceneObject>(parent, (witness, root) =>
        {
            witness.Poke();
            root.Find("b")?.Destroy();
            if (witness.Obj == root)
                new SceneObject("new", root).Add<Witness>();
        });
        // The parent's turn comes first: it destroys "b" and makes "new", neither of which is then
        // poked, while "a" still is.
        Assert.Equal("parent:poked b:destroyed new:created a:poked", Witness.Seen());
    }

    [Fact]
    public void AnObjectThatIsBeingDestroyedKnowsItsPlaceAndMayClearItsChildren()
    {
        var outer = run.Load("- { name: outer, at: [10, 0] }");
        var parent = run.World.Scenes.AddText(Family, outer)[0];
        var place = Vector3.Zero;
        // Runs while the parent is being destroyed, when its place under outer must still be
        // known. Clearing the children here must not destroy them twice.
        parent.Get<Witness>()!.Reaction = _ =>
        {
            place = parent.Position;
            parent.DestroyChildren();
        };
        Witness.Seen();
        parent.Destroy();
        run.Step();
        // The sleeping child was never created, so it reports no destruction.
        Assert.Equal("parent:destroyed a:destroyed b:destroyed", Witness.Seen());
        Assert.Equal(10, place.X);
        Assert.Empty(outer.Children);
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        run.Load(Family);
        run.Step();
        run["a"].Get<Witness>()!.Reaction = _ => throw new InvalidOperationException("ouch");
        Witness.Seen();
        run.World.Step(0.01f);
        // The witness "a" throws in its frame, and "b" and the parent still get theirs.
        Assert.Equal("a:frame b:frame parent:frame", Witness.Seen());
        Assert.Contains("parent/a", Assert.Single(run.Log.Exceptions));
    }

    [Fact]
    public void ASceneIsSwappedAtTheStartOfTheNextFrame()
    {
        run.Load("- { name: old, Witness: {} }");
        run.Step();
        Witness.Seen();
        run.World.Scenes.Swap("next");
        // Swap only notes the wish; the old scene lives until the next step.
        Assert.Equal("", Witness.Seen());
        run.Step();
        Assert.Equal("old:destroyed next:created next:first", Witness.Seen());
    }

    [Fact]
    public void ACopyTurnsInnerReferencesToItselfAndLeavesWhatRunsBehind()
    {
        var original = run.Load("""
            - name: original
              Holder: { witness: inner, targets: [inner, outer], link: { to: inner }, onTap: inner.Poke }
              children: [{ name: inner, Witness: {} }]
            - name: outer
            """).Get<Holder>()!;
        // A link that leads to itself, so the copy has to follow a cycle without end and close it
        // on its own side.
        original.link!.next = original.link;
        original.routine = original.After(1, original.callback = () => { });
        original.Obj.TweenPosition(Vector3.One, 1);

        var copy = original.Obj.Copy().Get<Holder>()!;
        var inner = copy.Obj.Children[0];
        Assert.Same(inner, copy.witness!.Obj);
        // The inner target turns to the copy's child, while the one outside the copied tree stays
        // the same object.
        Assert.Equal([inner, run["outer"]], copy.targets);
        Assert.Same(inner, copy.link!.next!.to);
        Assert.Same(run["inner"], original.targets[0]);
        Assert.True(copy is { routine: null, callback: null } && !copy.Obj.IsTweening());

        // The new name tells the copy's child from the original's in the record, which shows whose
        // Poke is called.
        inner.Name = "twin";
        Witness.Seen();
        copy.onTap!.Invoke();
        Assert.Equal("twin:poked", Witness.Seen());
    }
}
