/*
 * Starts each test on a hub of its own, since xUnit makes a new instance of the class for every
 * test and disposes of it afterwards. Tests set up the account first, then read Hub, which waits
 * for the page, and then act through the child or directly on the game. What follows is judged by
 * the open menus, the page reached and whether the device has quit.
 */
namespace Quillo.Playtest.Tests;

/// <summary>The hub, its medals and its exit question, through taps and keys.</summary>
public sealed class HubTests : IDisposable
{
    private readonly Playthrough game = new("main");
    private readonly Child child;

    public HubTests() => child = new Child(game);

    public void Dispose() => game.Dispose();

    private GameMain Hub => (GameMain)game.WaitForPage("main");

    [Theory]
    [InlineData(0, "medal-copper.png", "stars-0.png", false)]
    [InlineData(1, "medal-copper.png", "stars-1.png", true)]
    [InlineData(2, "medal-silver.png", "stars-2.png", true)]
    [InlineData(3, "medal-gold.png", "stars-3.png", true)]
    public void A_medal_shows_the_stars_of_its_quest_and_the_next_quest_opens_with_them(int stars, string medal, string starsPicture, bool nextOpen)
    {
        // Stars go to levels 0 to 7, the whole first quest, before Hub is first read. With 0 stars
        // the loop does not run and the account stays untouched.
        for (var level = 0; level < 8 && stars > 0; level++)
            ACCOUNT.AddResults(LEVELS.GetLevel(level)!.id, stars);

        var (first, second) = (Hub.items[0].Obj, Hub.items[1].Obj);

        Assert.Equal((medal, starsPicture), (Picture(first, "medal"), Picture(first, "stars")));
        Assert.Equal(1, ObjBase.GetAlpha(first.Find("pic")));
        Assert.Equal(nextOpen, second.Collider!.Enabled);
        // A closed quest is told by two signs that must agree: its collider is off and its picture
        // is faded to 0.3.
        Assert.Equal(nextOpen ? 1 : 0.3f, ObjBase.GetAlpha(second.Find("pic")));
    }

    [Fact]
    public void A_closed_quest_ignores_taps_and_an_open_one_leads_to_its_levels()
    {
        var hub = Hub;
        Assert.Equal("ЗНАКОМСТВО", hub.items[0].Obj.Find("txt-title")!.Get<ObjectText>()!.ShownText);
        Assert.NotNull(hub.items[0].Obj.Get<ObjectScale>());

        // Without any stars the third quest is closed, and two seconds give a wrongly accepted tap
        // time to show.
        child.Tap(hub.items[2].Obj);
        game.Wait(2);
        Assert.False(hub.IsClosing);

        child.Tap(hub.items[0].Obj);
        var index = (GameIndex)game.WaitForPage("index");
        Assert.Equal("game-1", Game.currQuest?.id);
        Assert.Equal(8, index.items.Length);
    }

    [Fact]
    public void A_double_tap_on_a_medal_and_the_back_key_opens_only_the_quest()
    {
        // The medal is looked up once, so the three inputs follow each other without a wait for
        // the page between them.
        var medal = Hub.items[0].Obj;
        game.Tap(medal);
        game.Hit(Key.Escape);
        game.Tap(medal);

        game.WaitForPage("index");
        Assert.Single(game.World.FindAll<Game>());
        Assert.Empty(Menu.OpenMenus);
    }

    [Fact]
    public void The_back_key_asks_before_leaving_and_asked_again_only_takes_the_question_away()
    {
        var hub = Hub;
        child.Hit(Key.Escape);
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuExit);
        // The second press answers the question with no: the menu goes, and neither the page nor
        // the program closes.
        child.Hit(Key.Escape);
        game.Wait(2);

        Assert.Empty(Menu.OpenMenus);
        Assert.False(hub.IsClosing);
        Assert.False(game.Device.HasQuit);

        child.Tap(game["button-exit"]);
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuExit);
        // The exit button is tapped again while its question is open, and must not stack a second
        // one.
        child.Tap(game["button-exit"]);
        game.Wait(1);
        Assert.Single(Menu.OpenMenus);

        child.Tap(game["button-yes"]);
        game.Step(2);
        Assert.True(game.Device.HasQuit);
    }

    private static string? Picture(SceneObject cell, string name) => cell.Find(name)!.Get<SpriteTextureMap2D>()!.pictureName;
}
