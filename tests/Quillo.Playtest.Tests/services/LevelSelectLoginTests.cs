/*
 * Opens the scene "index", waits for the sign-in service, and taps the button only to close the
 * gate unanswered. The corner must then be as it was, with the button shown and touch unlocked.
 */
namespace Quillo.Playtest.Tests;

/// <summary>The level select has the hub's sign-in corner, behind the same gate.</summary>
public sealed class LevelSelectLoginTests : IDisposable
{
    private readonly Playthrough game = new("index");
    private readonly Child child;

    public LevelSelectLoginTests()
    {
        child = new Child(game);
        game.WaitForPage("index");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_sign_in_button_comes_once_the_service_is_ready_and_asks_for_the_gate_first()
    {
        Assert.True(game["button-waiting"].IsActive);
        game.WaitUntil(() => XsollaManager.Instance!.IsReady);

        child.Tap(game["button-sign-in"]);
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuEnterCode);

        // The login panel must stay off while the gate is still asking.
        Assert.False(Game.currGame!.Obj.GetInTree<MenuLoginManager>().Single().IsOn);
        child.Tap(Playthrough.ReadyMenu!.Obj.Find("button-close")!);
        game.WaitUntil(() => Playthrough.ReadyMenu is null);
        Assert.True(game["button-sign-in"].IsActive);
        // A lock left behind would keep the count above zero after the gate has gone.
        Assert.Equal(0, TouchObject.locks_count);
    }
}
