/*
 * Checks that ROOT leaves a single EventSystem in the world when a loaded scene brings several,
 * and that it logs the name of the one it destroys.
 */
namespace Quillo.Gameplay.Tests;

public sealed class RootEventSystemTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_root_object_keeps_the_first_system_under_it_and_says_which_it_destroys()
    {
        run.Load("- { name: a, children: [{ name: first-events, EventSystem: {} }, { name: second-events, EventSystem: {} }] }");

        ROOT.Instance!.CheckEventSystems();

        var kept = Assert.Single(run.World.FindAll<EventSystem>());
        // The survivor began under "a", so finding it directly below the root shows that it was
        // moved.
        Assert.Equal(("first-events", ObjBase.Root), (kept.Obj.Name, kept.Obj.Parent));
        Assert.Contains("destroy eventSystem: second-events", run.Log.Info);
    }
}
