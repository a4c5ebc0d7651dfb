/*
 * Checks the helpers that ObjBase offers to game objects: sounds, freezing, searches by name,
 * messages, random clips and flipping. Most tests load a small tree from YAML, call one helper and
 * look at which objects it reached. ObjBase.mute and ObjBase.Root are static, so they are not tied
 * to any one object.
 */
namespace Quillo.Gameplay.Tests;

public sealed class ObjBaseTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_sound_is_not_started_twice_within_a_quarter_second_nor_noted_while_muted()
    {
        var (one, other) = (run.Load<ObjBase>("- ObjBase: {}"), run.Load<ObjBase>("- ObjBase: {}"));
        ObjBase.mute = true;
        // A muted call returns null and must not count as a start, or the unmuted call right after
        // it would be refused too.
        Assert.Null(one.playAudio("effects/bell"));
        ObjBase.mute = false;
        Assert.NotNull(one.playAudio("effects/bell"));
        run.Wait(0.1f);
        // It is a different object that is refused here, so the quarter second belongs to the clip
        // and not to its owner. After 0.3 seconds the clip may start again.
        Assert.Null(other.playAudio("effects/bell"));
        run.Wait(0.2f);
        Assert.NotNull(other.playAudio("effects/bell"));
    }

    [Fact]
    public void Freezing_stops_at_plain_objects_and_at_those_that_ignore_it()
    {
        var top = run.Load<ObjBase>("""
            - name: top
              ObjBase: {}
              children:
                - { name: reached, ObjBase: {} }
                - { children: [{ ObjBase: {} }] }
                - { ObjBase: { ignoreFreeze: true }, children: [{ ObjBase: {} }] }
            """);
        // The freeze is handed from one ObjBase to its direct children. It ends at the child
        // without that component and at the one that ignores it, so the objects below those two
        // stay unfrozen.
        top.freeze();
        Assert.Equal(["top", "reached"], top.Obj.GetInTree<ObjBase>().Where(part => part.frozen).Select(part => part.Obj.Name));
        top.unfreeze();
        Assert.DoesNotContain(top.Obj.GetInTree<ObjBase>(), part => part.frozen);
    }

    [Fact]
    public void Searches_go_deep_first_and_never_into_a_match()
    {
        var top = run.Load("""
            - name: x
              children:
                - children: [{ name: x, tag: deep, children: [{ name: x }] }]
                - { name: x, tag: later }
            """);
        // The top object shares the name but is not a result itself. The first branch is followed
        // to its depth before the sibling "later" is tried, and the x inside "deep" is left out
        // because the search does not enter a match.
        Assert.Equal("deep", ObjBase.findWithNameDeep(top, "x")!.Tag);
        Assert.Equal(["deep", "later"], ObjBase.findWithNameDeepSet(top, "x")!.Select(obj => obj.Tag));
        // The count covers all levels below the top: the unnamed child, "deep", the x inside it
        // and "later".
        Assert.Equal(4, ObjBase.GetChildCount(top));
        Assert.Null(ObjBase.GetChilds(top, "missing"));
    }

    [Fact]
    public void Only_a_real_message_from_under_the_root_is_heard()
    {
        // This object was never placed under the root, so its message goes nowhere. Of the four
        // sent from inside, the empty one, null and "PLAY" are dropped as well.
        new SceneObject().Add<ObjBase>().SendMessage("LOST");
        var inside = run.Load<ObjBase>("- ObjBase: {}");
        foreach (var message in new[] { "", null, "PLAY", "HEARD" })
            inside.SendMessage(message);
        Assert.Equal(["HEARD"], run.Messages);
    }

    [Fact]
    public void Each_clip_of_a_set_comes_before_any_comes_again()
    {
        var puppet = run.Load<ObjBase>("- { use: QUILLO-RIG, ObjBase: {} }");
        AnimationClip[] clips = [.. new[] { "wave", "cheer", "wince" }.Select(name => run.World.Content.FindClip($"quillo/{name}")!)];
        HashSet<AnimationClip?> played = [];
        foreach (var _ in clips)
        {
            puppet.playAnimation(clips);
            played.Add(puppet.Obj.Get<ClipPlayer>()!.Clip);
        }
        // Three plays of three clips give three different ones only if no clip is repeated before
        // the set is used up.
        Assert.Equal(3, played.Count);
    }

    [Fact]
    public void Flipping_mirrors_children_and_keeps_their_depth()
    {
        run.Load<ObjBase>("- { ObjBase: {}, children: [{ name: nose, at: [30, 5, -1] }] }").flip();
        // Only x changes sign. A plain half turn about the vertical axis would also have moved the
        // depth from -1 to 1.
        Assert.InRange(Vector3.Distance(new Vector3(-30, 5, -1), run["nose"].Position), 0, 0.001f);
    }
}
