/*
 * Starts a page through Launcher.Start and checks where its buttons, the Escape key or the end of
 * the film lead, and what is heard meanwhile. Open swaps the real main scene for one named object,
 * and Count looks for that name to prove that the hub was opened exactly once. After leaving, the
 * tests also check that the page's own component is gone from the world.
 */
namespace Quillo.Gameplay.Tests;

/// <summary>The title, end and video pages, worked through their buttons and keys.</summary>
public sealed class PageTests
{
    private const string Hub = "hub-stand-in";

    [Fact]
    public void TheTitlesButtonLeadsToTheHubOnceHoweverOftenItIsPressed()
    {
        using var run = Open("start");
        var button = run["button-start"];

        // Both taps come before the wait in which the page changes, so the second must be ignored
        // for Count to stay at one.
        run.Tap(button);
        run.Tap(button);
        run.Wait(2);

        Assert.Equal(1, Count(run, Hub));
        Assert.Empty(run.World.FindAll<GameStart>());
        Assert.Empty(run.Log.Errors);
    }

    /// <summary>
    /// A null button stands for pressing Escape, which must lead to the same place as the close
    /// button.
    /// </summary>
    [Theory]
    [InlineData("button-restart", "scene-0A")]
    [InlineData("button-close", "main")]
    [InlineData(null, "main")]
    public void TheEndPageStartsTheStoryAgainOrGoesHome(string? button, string opened)
    {
        using var run = Open("end");
        // The current level is set to a late one so that a restart has to choose scene-0A itself
        // rather than reopen the level last played.
        Game.currLevel = LEVELS.GetLevel(LEVELS.GetLevelIndex("scene-12"));

        if (button is null)
            run.Hit(Key.Escape);
        else
            run.Tap(run[button]);
        run.Wait(2);

        Assert.Equal(opened, run.World.Scenes.Current);
        Assert.Empty(run.World.FindAll<GameEnd>());
    }

    [Theory]
    [InlineData("start", "dictor/welcome")]
    [InlineData("end", "dictor/the-end")]
    public void TheTitleAndTheEndPagesSpeakOverLoweredMusic(string page, string words)
    {
        using var run = Open(page);

        var voice = run.World.FindAll<GamePage>().Single().Obj.Get<AudioSource>()!;
        Assert.Equal(words, voice.Clip!.Name);
        Assert.True(voice.IsPlaying);
        // The voice sits on the page's object and the music on the sound manager's, so the music
        // can be lowered without touching the speech.
        Assert.Equal(Menu.MusicUnderVoice, SoundManager.MANAGER!.Obj.Get<AudioSource>()!.Volume);
    }

    [Fact]
    public void TheIntroductionCanBePausedAndLeftAndThenTheHubOpens()
    {
        using var run = Open("video");
        run.WaitUntil(() => run.World.Movies.IsPlaying);
        // The film's buttons live in a world of their own and would not be found through
        // run.World.
        var (movie, controls) = (run.World.Movies.Current!, run.World.Movies.World!);
        run.Wait(1);

        run.Tap(controls.Find("button-pause")!);
        var pausedAt = movie.Time;
        run.Wait(3);
        Assert.Equal(pausedAt, movie.Time);
        // The same button resumes the film. The time had to stand exactly still for three seconds,
        // and now it has to move on.
        run.Tap(controls.Find("button-pause")!);
        run.Wait(1);
        Assert.True(movie.Time > pausedAt);

        run.Tap(controls.Find("button-leave")!);
        run.Wait(2);
        Assert.False(run.World.Movies.IsPlaying);
        Assert.Equal(1, Count(run, Hub));
        Assert.Empty(run.World.FindAll<GameVideoPlay>());
    }

    [Fact]
    public void TheIntroductionThatRunsToItsEndHandsOverToTheHub()
    {
        using var run = Open("video");
        run.WaitUntil(() => run.World.Movies.IsPlaying);
        // The film is held from here so that its time can still be read once playback is over.
        var movie = run.World.Movies.Current!;

        run.WaitUntil(() => !run.World.Movies.IsPlaying, limit: 60);
        run.Wait(2);

        Assert.True(movie.Time >= movie.length);
        Assert.Equal(1, Count(run, Hub));
        Assert.Empty(run.Log.Errors);
    }

    private static int Count(HeadlessRun run, string name) => run.World.AllObjects().Count(obj => obj.Name == name);

    private static HeadlessRun Open(string page)
    {
        // In the interpolated string the doubled braces come out as the single braces of a YAML
        // mapping.
        var hub = new MemorySource().With("scenes/main.yaml", $"- {{ name: {Hub} }}");
        var run = new HeadlessRun(new ContentLibrary(GameContent.Format, FolderSource.Packaged, hub));
        Launcher.Start(run.World, page);
        run.Wait(2);
        return run;
    }
}
