/*
 * Follows the pop-up of other apps from its filled cards to the store page. A tap on a card does
 * not open the address: it brings up the MenuEnterCode gate, and the address reaches
 * run.Device.Opened only after the right answer has been entered there.
 */
namespace Quillo.Gameplay.Tests;

public sealed class MenuOtherAppsTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_pop_up_shows_the_first_two_apps_and_a_tap_sends_the_store_page_to_be_opened_past_the_gate()
    {
        var menu = run.Load("""
            - name: MENU-APPS
              MenuOtherApps: {}
              children:
                - { use: APP-CARD, name: APP-1, at: [-215, 0] }
                - { use: APP-CARD, name: APP-2, at: [215, 0] }
            """);
        run.Wait(1);

        var names = new[] { "APP-1", "APP-2" }.Select(cell => menu.Find(cell)!.Find("txt-name")!.Get<ObjectText>()!.ShownText);
        Assert.Equal(["Брумбелтоны. Фонарик", "Брумбелтоны. Луговина"], names);
        // No icon has been loaded for this card, so its frame is hidden.
        Assert.False(menu.Find("APP-1")!.Find("frame")!.ActiveSelf);

        run.Tap(menu.Find("APP-2")!);
        run.Wait(1);
        Assert.Empty(run.Device.Opened);
        var gate = MenuEnterCode.menuEnter!;
        // The keys of the gate are named after what they show, so the answer is tapped digit by
        // digit and then confirmed with OK.
        foreach (var key in gate.Answer.Select(digit => $"{digit}").Append("OK"))
        {
            run.Tap(gate.Obj.Find(key)!);
            run.Wait(0.5f);
        }
        run.Wait(1);
        Assert.Equal("https://play.google.com/store/apps/details?id=zozu.brumbelton.meadow", Assert.Single(run.Device.Opened).ToString());
    }
}
