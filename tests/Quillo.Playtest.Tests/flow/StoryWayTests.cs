/*
 * Walks between the hub, the index page and the levels, with Wayfinder doing the taps and
 * LevelPlay playing the level it reaches. The first test checks what one finished level changes on
 * the index page, the second what finishing a whole quest changes on the hub. Both begin at the
 * loading scene and must wait for the hub before the first tap.
 */
namespace Quillo.Playtest.Tests;

/// <summary>From the hub to a level and back, as the story is played: by taps only, with the level's own bot.</summary>
public sealed class StoryWayTests : IDisposable
{
    private readonly Playthrough game = new("loading");
    private readonly Wayfinder way;

    public StoryWayTests() => way = new Wayfinder(game, new Child(game));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_level_is_reached_from_the_hub_and_its_stars_are_on_its_cell_on_the_way_back()
    {
        game.WaitForPage("main");

        Assert.Equal("scene-0A", way.OpenNextLevel()?.id);
        Assert.Equal(3, new LevelPlay(game).PlayToResult().Stars);
        new Child(game).Choose("button-menu");

        var cells = ((GameIndex)game.WaitForPage("index")).items.Select(cell => cell!.Get<GameIndexItem>()!).ToArray();
        Assert.All(Enumerable.Range(1, 3), n => Assert.Equal("star-full.png", cells[0].Obj.Find($"star-{n}")!.Get<SpriteTextureMap2D>()!.pictureName));
        // With one level won, its own cell and the next can be pressed, while the third is still
        // locked.
        Assert.Equal([true, true, false], cells[..3].Select(cell => cell.Obj.Collider!.Enabled));
        Assert.Equal("scene-1", Wayfinder.NextLevel()?.id);

        way.ReturnToHub();
    }

    [Fact]
    public void The_last_level_of_a_quest_is_followed_by_its_celebration_and_the_next_quest()
    {
        // Gives levels 1 to 7 one star each, so that the single level played below completes the
        // quest.
        for (var level = 1; level < 8; level++)
            ACCOUNT.AddResults(LEVELS.GetLevel(level)!.id, 1);
        game.WaitForPage("main");

        way.OpenNextLevel();
        new LevelPlay(game).PlayToResult();
        way.ReturnToHub();

        Assert.True(ACCOUNT.IsQuestComplete("game-1"));
        Assert.True(((GameMain)Game.currGame!).items[1].IsQuestOpen());
        Assert.Equal("scene-4A", Wayfinder.NextLevel()?.id);
    }
}
