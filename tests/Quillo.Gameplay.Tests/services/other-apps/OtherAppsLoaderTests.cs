/*
 * Checks that OtherApps.GetApps shares one download among callers. The constructor sets the host
 * and prepares the XML reply before any test asks for the list. Callbacks note who was answered
 * and with how many apps and icons, and run.Network.Requested shows what was really fetched.
 */
using System.Text;

namespace Quillo.Gameplay.Tests;

public sealed class OtherAppsLoaderTests : IDisposable
{
    private readonly GameplayRun run = new();

    public OtherAppsLoaderTests()
    {
        GameSettings.Current = new GameSettings { WebHostPlain = "apps.example.org" };
        // The reply lists one app with a relative icon address. No reply is prepared for the icon
        // itself, yet the icon array still has one place for the app.
        run.Network.Answers["/other-apps/other-apps.xml"] = Encoding.UTF8.GetBytes(
            "<RecordApps><apps><RecordAppsData><app_id>a</app_id><icon_url>icon-a</icon_url></RecordAppsData></apps></RecordApps>");
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Asking_again_while_the_list_loads_joins_that_load_and_everyone_is_answered_once()
    {
        var answered = new List<string>();
        OtherApps.GetApps((list, icons) => answered.Add($"page {list.apps.Length} {icons.Length}"));
        OtherApps.GetApps((list, icons) => answered.Add($"pop-up {list.apps.Length} {icons.Length}"));
        run.Wait(1);
        // No step follows this call, so with the list already loaded the answer has to come inside
        // it.
        OtherApps.GetApps((list, _) => answered.Add($"later {list.apps.Length}"));

        Assert.Equal(["page 1 1", "pop-up 1 1", "later 1"], answered);
        // Three callers lead to one request for the list and one for the icon, which is looked for
        // next to the list.
        Assert.Equal(["/other-apps/other-apps.xml", "/other-apps/icon-a"], run.Network.Requested.Select(address => address.AbsolutePath));
    }
}
