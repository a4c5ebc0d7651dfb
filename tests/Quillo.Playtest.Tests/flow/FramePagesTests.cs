/*
 * Walks from the title page to the hub, and from the last level through its movie and the end page
 * to the hub. Each wait must succeed before the next tap, so the order of the pages is tested too.
 */
namespace Quillo.Playtest.Tests;

/// <summary>The pages round the story, reached and left as a child would: by taps only.</summary>
public sealed class FramePagesTests
{
    [Fact]
    public void The_title_page_leads_to_the_hub()
    {
        using var game = new Playthrough("start");
        game.WaitForPage("start");

        new Child(game).Tap(game["button-start"]);

        game.WaitForPage("main");
    }

    [Fact]
    public void The_last_level_won_is_followed_by_its_movie_the_end_page_and_then_the_hub()
    {
        using var game = new Playthrough("scene-12");
        var play = new LevelPlay(game);
        Assert.True(play.PlayToResult().Won);

        play.Child.Choose("button-next");
        // The movie is awaited before the end page, as it could otherwise pass unnoticed.
        game.WaitUntil(() => game.World.Movies.World?.Find("video-7") is not null, limit: 3);
        game.WaitForPage("end");
        play.Child.Tap(game["button-close"]);

        game.WaitForPage("main");
    }
}
