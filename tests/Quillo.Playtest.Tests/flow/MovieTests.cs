/*
 * Checks the level movies in two ways. One test wins a whole level, presses the next button and
 * follows the movie until the next scene has replaced the level. The other starts each movie
 * directly and inspects the movie and its own world while it runs, then waits for the end
 * callback.
 */
namespace Quillo.Playtest.Tests;

/// <summary>The cut-scenes between levels: each is short, has music and no words, and hands the game back when it ends.</summary>
public sealed class MovieTests
{
    /// <summary>
    /// Levels without a video carry null here, which OfType drops, so only levels that have a movie
    /// become test rows.
    /// </summary>
    public static TheoryData<string> LevelMovies => [.. LEVELS.GetLevels().Select(level => level.video).OfType<string>()];

    [Fact]
    public void The_first_level_won_shows_its_movie_and_then_the_next_level_opens()
    {
        // Stands in for the next level with a scene of one named object, so finding that object
        // proves the scene opened without loading a real level.
        var next = new MemorySource().With("scenes/scene-1.yaml", "- { name: next-level }");
        using var game = new Playthrough("scene-0A", adjust: host => host with
        {
            Content = new ContentLibrary(GameContent.Format, FolderSource.Packaged, next),
        });
        var play = new LevelPlay(game);
        Assert.True(play.PlayToResult().Won);

        play.Child.Choose("button-next");
        game.WaitUntil(() => game.World.Movies.IsPlaying, limit: 3);
        Assert.NotNull(game.World.Movies.World!.Find("video-0"));
        game.WaitUntil(() => !game.World.Movies.IsPlaying, limit: 12);
        game.Wait(1);

        Assert.NotNull(game.World.Find("next-level"));
        Assert.Empty(game.World.FindAll<Game>());
    }

    [Theory]
    [MemberData(nameof(LevelMovies))]
    public void A_level_movie_lasts_six_to_ten_seconds_with_music_and_no_words(string name)
    {
        using var game = new HeadlessRun(GameContent.Packaged);
        var ended = false;

        game.World.Movies.Play(name, new MovieOptions(Color.White), () => ended = true);
        // Taken right after Play, while the movie is current; the cues and texts below are read
        // from these two.
        var (movie, world) = (game.World.Movies.Current!, game.World.Movies.World!);
        Assert.InRange(movie.length, 6, 10);
        Assert.Contains(movie.cues, cue => cue.sound?.Name.StartsWith("music/", StringComparison.Ordinal) == true);
        Assert.Empty(world.FindAll<ObjectText>());
        Assert.Empty(world.FindAll<UiText>());
        game.WaitUntil(() => ended, limit: 11);

        Assert.Empty(game.Log.Errors.Concat(game.Log.Warnings));
    }
}
