/*
 * Covers which quest the level select shows, which cells are open, how a drag differs from a tap,
 * and the pop-ups round a finished quest. The page reads the account and the static Game.currQuest
 * and Game.currLevel when it opens, so tests set these before they first read Page or wait for a
 * menu. Page and Cell wait for the page at every use, which is why a test that sends quick inputs
 * looks up its objects beforehand.
 */
namespace Quillo.Playtest.Tests;

/// <summary>The level select: its cells, its strip, and the quest pop-ups, through taps and keys.</summary>
public sealed class LevelSelectTests : IDisposable
{
    private readonly Playthrough game;
    private readonly Child child;

    public LevelSelectTests()
    {
        game = new Playthrough("index");
        child = new Child(game);
    }

    public void Dispose() => game.Dispose();

    private GameIndex Page => (GameIndex)game.WaitForPage("index");

    private GameIndexItem Cell(int position) => Page.items[position]!.Get<GameIndexItem>()!;

    /// <summary>
    /// Positions count within the quest shown. Three wins put the pulse on position 3; ten wins
    /// lead to game-2, which starts at level 8, so 10 - 8 = 2. A level without a quest brings up
    /// its own quest, but a given quest outweighs the level. When all levels of the quest are won,
    /// the last cell pulses.
    /// </summary>
    [Theory]
    [InlineData(null, null, 3, "game-1", 3)]
    [InlineData("game-2", "scene-5", 0, "game-2", 1)]
    [InlineData(null, "scene-5", 0, "game-2", 1)]
    [InlineData(null, null, 10, "game-2", 2)]
    [InlineData("game-1", null, 24, "game-1", 7)]
    [InlineData("game-1", "scene-12", 24, "game-1", 7)]
    public void The_level_to_play_pulses_on_the_page_shown(string? quest, string? level, int levelsWon, string shownQuest, int pulsing)
    {
        WinLevels(0, levelsWon, stars: 1);
        (Game.currQuest, Game.currLevel) = (LEVELS.GetQuest(quest), LEVELS.GetLevel(level));

        var page = Page;

        Assert.Equal(shownQuest, Game.currQuest?.id);
        // Comparing the whole list with one position also proves that no other cell pulses.
        Assert.Equal([pulsing], Enumerable.Range(0, 8).Where(k => page.items[k]!.Get<ObjectScale>() is not null));
        Assert.Equal(LEVELS.GetQuest(shownQuest)!.level_idx_from, LEVELS.GetLevelIndex(Cell(0).recordLevel!.id));
        // The page uses up the current level, which must be null once it is shown.
        Assert.Null(Game.currLevel);
        Assert.True(game.World.MainCamera!.View.Contains(HeadlessRun.MiddleOf(page.items[0]!)), "the cells are on the screen");
    }

    [Fact]
    public void A_level_opens_once_the_one_before_has_a_star_and_a_closed_one_ignores_taps()
    {
        // Two wins open three cells: the two that were won and the one after them.
        WinLevels(0, 2, stars: 2);

        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(k => Cell(k).Obj.Collider!.Enabled));
        Assert.Equal(0.3f, ObjBase.GetAlpha(Cell(3).Obj.Find("pic")));
        Assert.Equal(["star-full.png", "star-full.png", "star-empty.png"], Stars(Cell(1)));
        // An open level that was never won shows no stars at all, not even empty ones.
        Assert.DoesNotContain(Cell(2).Obj.Children, star => star.Name.StartsWith("star-") && star.IsActive);
        Assert.Equal("pic-1A.png", Cell(2).Obj.Find("pic")!.Get<SpriteTextureMap2D>()!.pictureName);

        child.Tap(Cell(3).Obj);
        game.Wait(2);
        Assert.False(Page.IsClosing);
    }

    [Fact]
    public void A_touch_that_moves_slides_the_strip_back_and_one_that_stays_opens_the_level()
    {
        var page = Page;
        var cell = Cell(0).Obj;
        var middle = HeadlessRun.MiddleOf(cell);

        // The two drags lie either side of the limit between a slide and a tap: 25 units move the
        // strip, which then returns to 0, while 15 still open the level.
        DragFrom(cell, middle + new Vector2(25, 0));
        child.Tap(new Vector2(0, -300));
        game.Wait(1);
        Assert.False(page.IsClosing);
        Assert.Equal(0, page.slider!.LocalPosition.X);

        DragFrom(cell, middle + new Vector2(15, 0));
        game.WaitUntil(() => Game.currGame is { IsLevel: true });
        Assert.Equal("scene-0A", Game.currLevel?.id);
    }

    [Fact]
    public void The_first_of_two_taps_stands()
    {
        // The close button is found before the first tap, since reading Page later would wait for
        // a page already on its way out.
        var home = Page.Obj.Find("button-close")!;
        game.Tap(Cell(0).Obj);
        game.Tap(home);
        game.Hit(Key.Escape);

        game.WaitUntil(() => Game.currGame is { IsLevel: true });
        game.Wait(1);
        Assert.Equal("scene-0A", Assert.Single(game.World.FindAll<Game>()).Obj.Name);
    }

    [Fact]
    public void A_finished_quest_is_celebrated_once_and_the_next_one_is_announced_and_opened()
    {
        WinLevels(0, 8, stars: 2);
        // One level with 3 stars does not lift the quest, which still shows two stars and speaks
        // the clip for two.
        ACCOUNT.AddResults("scene-3", 3);
        Game.currQuest = LEVELS.GetQuest("game-1");

        game.WaitUntil(() => Playthrough.ReadyMenu is MenuQuestComplete);
        var complete = Playthrough.ReadyMenu!.Obj;
        // The quest is already marked complete while its panel is open, and this mark keeps the
        // panel from coming again.
        Assert.True(ACCOUNT.IsQuestComplete("game-1"));
        Assert.Equal(["star-full.png", "star-full.png", "star-empty.png"], Enumerable.Range(1, 3).Select(n => Picture(complete, $"star-{n}")));
        var voice = complete.Find("voiceSource")!;
        game.WaitUntil(() => voice.Get<AudioSource>()?.Clip?.Name.EndsWith("quest-stars-2") ?? false, limit: 20);

        child.Choose("button-next");
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuQuestAvailable);
        Assert.Equal("pic-2.png", Picture(Playthrough.ReadyMenu!.Obj, "pic"));

        child.Choose("button-open");
        var next = (GameIndex)game.WaitForPage("index");
        var first = next.items[0]!;
        // Level numbers run on across quests: after the eight of game-1, the first cell of game-2
        // reads 9.
        Assert.Equal(("game-2", "scene-4A", "9"), (Game.currQuest?.id, first.Get<GameIndexItem>()!.recordLevel!.id, first.Find("txt-number")!.Get<ObjectText>()!.ShownText));
        game.Wait(2);
        Assert.Empty(Menu.OpenMenus);
    }

    [Fact]
    public void The_back_key_on_a_pop_up_leaves_the_page_beneath_alone()
    {
        WinLevels(0, 8, stars: 1);
        // Marking the quest as complete beforehand skips the celebration, so the announcement of
        // the next quest is the first pop-up.
        ACCOUNT.SetQuestComplete("game-1");
        Game.currQuest = LEVELS.GetQuest("game-1");
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuQuestAvailable);

        child.Hit(Key.Escape);
        game.Wait(2);
        Assert.Empty(Menu.OpenMenus);
        Assert.False(Page.IsClosing);

        // With the pop-up gone, the same key now reaches the page and leads to the hub.
        child.Hit(Key.Escape);
        game.WaitForPage("main");
    }

    /// <summary>
    /// Positions are those of the whole level list, not of one quest, so from 0 a count of 8 fills
    /// game-1 and a count of 0 stores nothing.
    /// </summary>
    private static void WinLevels(int from, int count, int stars)
    {
        for (var level = from; level < from + count; level++)
            ACCOUNT.AddResults(LEVELS.GetLevel(level)!.id, stars);
    }

    /// <summary>
    /// A missing child or picture component throws here, so a null result means only that the
    /// component has no picture name.
    /// </summary>
    private static string? Picture(SceneObject parent, string name) => parent.Find(name)!.Get<SpriteTextureMap2D>()!.pictureName;

    private static IEnumerable<string?> Stars(GameIndexItem cell) => Enumerable.Range(1, 3).Select(n => Picture(cell.Obj, $"star-{n}"));

    /// <summary>
    /// Two frames pass between the end of the move and the release, so the touch is held at its
    /// last place before it lifts, and a further second lets the strip or the page respond.
    /// </summary>
    private void DragFrom(SceneObject obj, Vector2 to)
    {
        child.Press(obj);
        child.MoveTo(to, speed: 100);
        game.Step(2);
        child.Release();
        game.Wait(1);
    }
}
