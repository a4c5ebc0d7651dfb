/*
 * Tests the page that presents sibling apps: the list a web host gives, the copy kept among the
 * game's files, the list packaged with the game, and the icons. Most tests pass a newly built run
 * to Start, which registers it for disposal and puts the loopback host's address into the shared
 * GameSettings.Current. A Playthrough is given its scene and arrives at the page by itself or
 * through taps, while a bare HeadlessRun needs Launcher or ShowPage to open one. The tests then
 * wait for appsData to fill before they look at cells, arrows, stored files or the host's request
 * log.
 */
using System.Text;

namespace Quillo.Playtest.Tests;

/// <summary>The other-apps page against a real web host on this machine, healthy or not, through taps.</summary>
public sealed class OtherAppsTests : IDisposable
{
    private const string Feed = "/other-apps/other-apps.xml";
    /// <summary>
    /// Names as stored. The host serves the same icons without the extension, so
    /// /other-apps/icon-lantern ends up as icon-lantern.png.
    /// </summary>
    private static readonly string[] Icons = ["icon-lantern.png", "icon-meadow.png", "icon-pebble.png"];

    private readonly LoopbackHost host = new();
    private readonly List<HeadlessRun> runs = [];

    public void Dispose()
    {
        // Each run entered its world over the one before.
        runs.AsEnumerable().Reverse().ToList().ForEach(run => run.Dispose());
        // Goes last, because the runs use this host as their network until they are disposed.
        host.Dispose();
    }

    [Fact]
    public void The_apps_show_two_at_a_time_with_their_icons_and_a_passed_gate_opens_the_store()
    {
        var game = Start(new Playthrough("other-apps", adjust: OnHost));
        var child = new Child(game);
        var page = (GameOtherApps)game.WaitForPage("other-apps");
        game.WaitUntil(() => page.appsData.Length > 0);

        Assert.Equal(["Брумбелтоны. Фонарик", "Брумбелтоны. Луговина"], Names(page));
        Assert.All(page.apps, cell => Assert.True(HasIcon(cell)));
        // Three apps over two cells make two screens: the first has nothing to its left, the
        // second nothing to its right.
        Assert.Equal((false, true), Arrows(page));

        child.Tap(page.buttonRight!);
        Assert.Equal(["Брумбелтоны. Галечник"], Names(page));
        Assert.Equal((true, false), Arrows(page));
        child.Tap(page.buttonLeft!);
        Assert.Equal(["Брумбелтоны. Фонарик", "Брумбелтоны. Луговина"], Names(page));

        // The second cell of the first screen is the meadow app, which is why its store address is
        // expected below. Until the gate is passed the tap may open nothing.
        child.Tap(page.apps[1]);
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuEnterCode);
        var gate = MenuEnterCode.menuEnter!;
        Assert.Equal("РОДИТЕЛЬСКИЙ КОНТРОЛЬ", gate.Obj.Find("txt-title")!.Get<ObjectText>()!.ShownText);
        Assert.Empty(game.Device.Opened);
        // Types the answer digit by digit and then confirms: an answer of 12 would tap the keys
        // named 1, 2 and OK.
        foreach (var key in gate.Answer.Select(digit => $"{digit}").Append("OK"))
            child.Tap(gate.Obj.Find(key)!);
        game.Wait(1);

        Assert.Equal("https://play.google.com/store/apps/details?id=zozu.brumbelton.meadow", Assert.Single(game.Device.Opened).ToString());
        Assert.All(Icons, icon => Assert.True(game.Files.Exists(icon)));
        Assert.True(game.Files.Exists("other-apps.xml"));
    }

    [Fact]
    public void This_game_and_apps_without_a_store_page_are_left_out()
    {
        // One entry for each reason to be dropped, this game's own id and an empty store address,
        // and one that has to stay. The single survivor fills the first cell, switches the second
        // off and needs no arrows.
        host.Answers[Feed] = FeedOf(("zozu.brumbelton.quillo", "https://store/quillo"), ("zozu.brumbelton.lantern", ""), ("zozu.brumbelton.meadow", "https://store/meadow"));
        var game = Start(new Playthrough("other-apps", adjust: OnHost));
        var page = (GameOtherApps)game.WaitForPage("other-apps");
        game.WaitUntil(() => page.appsData.Length > 0);

        Assert.Equal(["zozu.brumbelton.meadow"], page.appsData.Select(app => app.app_id));
        Assert.Equal([true, false], page.apps.Select(cell => cell.ActiveSelf));
        Assert.Equal((false, false), Arrows(page));
    }

    [Fact]
    public void Back_within_the_hour_the_page_asks_the_host_for_nothing()
    {
        var game = Start(new Playthrough("main", adjust: OnHost));
        var child = new Child(game);
        // Both visits happen in one run that starts at the hub, so the second finds what the first
        // has just stored.
        for (var visit = 0; visit < 2; visit++)
        {
            game.WaitForPage("main");
            child.Tap(game["button-other"]);
            var page = (GameOtherApps)game.WaitForPage("other-apps");
            game.WaitUntil(() => page.appsData.Length > 0);
            Assert.All(page.apps, cell => Assert.True(HasIcon(cell)));
            child.Tap(game["button-close"]);
        }
        game.WaitForPage("main");

        // Two visits leave one request for the list and one for each icon, so the second visit
        // added none. Sorting makes the check independent of the order in which the icons were
        // asked for.
        Assert.Equal(["/other-apps/icon-lantern", "/other-apps/icon-meadow", "/other-apps/icon-pebble", Feed], host.Requested.Order());
    }

    [Theory]
    [InlineData("index", "button-other")]
    [InlineData("end", "button-others")]
    public void The_level_select_and_the_end_lead_to_the_page_and_with_no_host_nothing_is_asked(string scene, string button)
    {
        // Registered by hand, because Start would also put the host's address into the settings,
        // and this test needs a page that has no address to ask.
        var game = new Playthrough(scene, adjust: OnHost);
        runs.Add(game);
        var child = new Child(game);
        game.WaitForPage(scene);
        child.Tap(game[button]);
        var page = (GameOtherApps)game.WaitForPage("other-apps");
        game.WaitUntil(() => page.appsData.Length > 0);

        Assert.Equal(3, page.appsData.Length);
        Assert.Empty(host.Requested);
        child.Hit(Key.Escape);
        game.WaitForPage("main");
    }

    [Theory]
    [InlineData(HostMode.Absent)]
    [InlineData(HostMode.Silent)]
    [InlineData(HostMode.Endless)]
    [InlineData(HostMode.Rubbish)]
    public void A_host_that_fails_leaves_the_stored_list_and_icons_as_they_were(HostMode mode)
    {
        // The rocket id is not in the packaged list, so finding it again in the second run proves
        // that the stored list was used and not the packaged one.
        host.Answers[Feed] = FeedOf(("zozu.brumbelton.rocket", "https://store/rocket"));
        var earlier = Start(new HeadlessRun(GameContent.Packaged, adjust: OnHost));
        var shown = ShowPage(earlier);
        Assert.Equal(["zozu.brumbelton.rocket"], shown.appsData.Select(app => app.app_id));
        // Reads the bytes before the host turns bad, for the comparison at the end.
        var kept = new[] { "other-apps.xml", "icon-lantern.png" }.ToDictionary(name => name, earlier.Files.Read);

        host.Mode = mode;
        // A new run over the first one's files, as if the game were started again on the same
        // device. The first run stays undisposed until the test ends, as its files are still read
        // below.
        var game = Start(new HeadlessRun(GameContent.Packaged, adjust: h => OnHost(h) with { Files = earlier.Files }));
        var page = ShowPage(game);

        Assert.Equal(["zozu.brumbelton.rocket"], page.appsData.Select(app => app.app_id));
        Assert.True(HasIcon(page.apps[0]));
        Assert.All(kept, file => Assert.Equal(file.Value, earlier.Files.Read(file.Key)));
    }

    [Theory]
    [InlineData(HostMode.Absent)]
    [InlineData(HostMode.Rubbish)]
    public void Without_a_stored_list_the_apps_that_come_with_the_game_show_with_no_picture(HostMode mode)
    {
        host.Mode = mode;
        var game = Start(new HeadlessRun(GameContent.Packaged, adjust: OnHost));
        var page = ShowPage(game);

        Assert.Equal(["zozu.brumbelton.lantern", "zozu.brumbelton.meadow", "zozu.brumbelton.pebble"], page.appsData.Select(app => app.app_id));
        // Without a picture the frame is switched off too, so that no empty frame is left around
        // nothing.
        Assert.All(page.apps, cell => Assert.True(!cell.Find("frame")!.ActiveSelf && !HasIcon(cell)));
        Assert.StartsWith("Брумбелтоны. ", page.appsData[0].app_name);
        // The list file is there although the host gave nothing usable, while no icon file may be
        // made from a failed answer.
        Assert.Contains("other-apps.xml", game.Files.Names);
        Assert.DoesNotContain(game.Files.Names, name => name.StartsWith("icon-"));
    }

    [Fact]
    public void Leaving_while_the_list_is_loading_is_harmless()
    {
        // Holds requests back until Release, which lets the test leave the page at a known point
        // of the loading.
        var network = new HeldNetwork(host);
        var game = Start(new HeadlessRun(GameContent.Packaged, adjust: original => original with { Network = network }));
        Launcher.Start(game.World, "main");
        game.WaitUntil(() => Game.currGame is GameMain { IsClosing: false, frozen: false });

        game.Tap(game["button-other"]);
        game.WaitUntil(() => Game.currGame is GameOtherApps { frozen: false });
        // The list alone is asked for at first, as the icon names are not known before it arrives.
        Assert.Equal(1, network.Held);
        game.Tap(game["button-close"]);
        game.WaitUntil(() => Game.currGame is GameMain { IsClosing: false, frozen: false });
        network.Release();
        // The page is gone by now, yet the released list still leads to three icon requests:
        // closing the page does not stop the loading.
        game.WaitUntil(() => network.Held == 3);
        network.Release();
        game.Wait(1);

        // The late answers must neither bring the page back nor leave its static reference set,
        // but the icons are stored for the next visit.
        Assert.IsType<GameMain>(Game.currGame);
        Assert.Null(OtherApps.otherApps);
        Assert.True(game.Files.Exists("icon-pebble.png"));
    }

    [Theory]
    [InlineData("icon-lantern", "icon-lantern.png")]
    [InlineData("../icon-lantern", null)]
    [InlineData("icons/icon-lantern", null)]
    [InlineData("icons\\icon-lantern", null)]
    [InlineData("http://example.org/icon.png", null)]
    [InlineData("..", null)]
    [InlineData("", null)]
    public void Only_a_plain_icon_name_has_a_file_in_the_data_folder(string iconUrl, string? file)
    {
        Start(new HeadlessRun(GameContent.Packaged, adjust: OnHost));
        // A plain name gets .png added. A name with a slash, a backslash or a scheme, as well as a
        // bare .. or an empty one, gives null instead of a file name.
        Assert.Equal(file, OtherApps.IconFile(new RecordAppsData { icon_url = iconUrl }));
    }

    private static string[] Names(GameOtherApps page) =>
        [.. page.apps.Where(cell => cell.ActiveSelf).Select(cell => cell.Find("txt-name")!.Get<ObjectText>()!.ShownText!)];

    private static (bool, bool) Arrows(GameOtherApps page) => (page.buttonLeft!.ActiveSelf, page.buttonRight!.ActiveSelf);

    /// <summary>
    /// Both conditions count: an icon object that is switched off, or that is on without a sprite,
    /// is no icon to the child.
    /// </summary>
    private static bool HasIcon(SceneObject cell) => cell.Find("icon") is { ActiveSelf: true } icon && icon.Get<SpriteVisual>()?.Sprite is not null;

    /// <summary>
    /// Builds a list in the form the host serves. The id doubles as the name, and all entries share
    /// icon-lantern, which the host can deliver whatever the ids are.
    /// </summary>
    private static byte[] FeedOf(params (string Id, string Store)[] apps)
    {
        var entries = apps.Select(app =>
            $"<RecordAppsData><app_id>{app.Id}</app_id><app_name>{app.Id}</app_name><icon_url>icon-lantern</icon_url>"
            + $"<about>…</about><appstore /><googleplay>{app.Store}</googleplay></RecordAppsData>");
        return Encoding.UTF8.GetBytes($"<?xml version=\"1.0\" encoding=\"utf-8\"?><RecordApps><apps>{string.Concat(entries)}</apps></RecordApps>");
    }

    /// <summary>
    /// Opens the page in a run that has not been given a scene, and returns it once there is at
    /// least one app, so callers may index the cells.
    /// </summary>
    private GameOtherApps ShowPage(HeadlessRun game)
    {
        Launcher.Start(game.World, "other-apps");
        game.WaitUntil(() => Game.currGame is GameOtherApps { appsData.Length: > 0 });
        return (GameOtherApps)Game.currGame!;
    }

    /// <summary>
    /// Replaces the network alone and leaves the other services of the run as they were.
    /// </summary>
    private Host OnHost(Host original) => original with { Network = host };

    /// <summary>Only the plain address is given, so that the page's requests are the only ones.</summary>
    private T Start<T>(T run) where T : HeadlessRun
    {
        runs.Add(run);
        // The argument is built before this method runs, so this assignment comes after anything
        // the run's constructor does to the shared settings.
        GameSettings.Current = new GameSettings { WebHostPlain = host.Address };
        return run;
    }
}
