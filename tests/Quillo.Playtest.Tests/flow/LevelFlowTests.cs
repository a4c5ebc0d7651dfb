/*
 * Runs the rules of an attempt on one level: a single result, a single panel, stars by time, and
 * the way on to other scenes. Most tests use the shared game, made anew for each test, and call
 * GameWin or GameFail directly instead of playing to the end. The navigation test uses its own run
 * with bare scenes, so that only the command decides what opens.
 */
namespace Quillo.Playtest.Tests;

/// <summary>What every level has in common, tried on the first.</summary>
public sealed class LevelFlowTests : IDisposable
{
    private const string Scene = "scene-0A";

    private readonly Playthrough game = new(Scene);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_attempt_stores_one_result_and_opens_one_panel_and_a_win_has_a_star()
    {
        var level = new LevelPlay(game).Level;

        // The first result stands: a win with 0 stars is stored as 1, and the fail and the
        // three-star win after it change neither the stars nor the fails in a row.
        level.GameWin(0, "mistakes", 0);
        level.GameFail();
        level.GameWin(3, "mistakes", 0);
        game.Hit(Key.Escape);
        game.Tap(game["button-pause"]);
        game.Wait(3);

        Assert.Equal("MENU-WIN", Assert.Single(Menu.OpenMenus).Obj.Name);
        Assert.Equal((1, 0), (ACCOUNT.GetStars(Scene), ACCOUNT.GetFailsInRow(Scene)));
        Assert.Equal("ошибки: нет", game["txt-result"].Get<ObjectText>()!.ShownText);
    }

    [Fact]
    public void The_first_button_of_a_double_tap_stands()
    {
        var level = new LevelPlay(game).Level;
        level.GameFail();
        game.WaitUntil(() => Playthrough.ReadyMenu is not null);

        game.Tap(game["button-replay"]);
        game.Tap(game["button-menu"]);
        game.Hit(Key.Escape);
        game.Wait(3);

        // A different Game under the same scene name shows that the replay went through, and that
        // the menu button and the back key after it did nothing.
        Assert.NotSame(level, Assert.Single(game.World.FindAll<Game>()));
        Assert.Equal(Scene, Game.currGame!.Obj.Name);
        Assert.Single(game.World.FindAll<Camera>());
    }

    [Theory]
    [InlineData(29.9f, 3)]
    [InlineData(30.1f, 2)]
    [InlineData(45.1f, 1)]
    [InlineData(60.1f, 0)]
    public void Stars_follow_the_time_played_without_its_pauses(float seconds, int stars)
    {
        // The limits of 30, 45 and 60 seconds part the cases: 29.9 earns 3 stars, 30.1 earns 2,
        // 45.1 earns 1 and 60.1 none.
        Game.currLevel = new RecordLevel { id = Scene, visual = Scene, timeGold = 30, timeSilver = 45, timeCooper = 60 };
        var play = new LevelPlay(game);
        game.Hit(Key.Escape);
        // The pause outlasts the 60 second limit, so if it counted as play every case would end
        // with no stars.
        game.Wait(100);
        play.Child.Choose("button-back");

        game.WaitUntil(() => play.Seconds >= seconds, limit: 70);
        play.Level.GameWin();

        Assert.Equal(stars, play.Level.Result);
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 59.9 reads 59. After a minute they are padded to two
    /// digits, as in 1:05.
    /// </summary>
    [Theory]
    [InlineData(59.9f, true, "59")]
    [InlineData(65, true, "1:05")]
    [InlineData(45, false, "45 сек")]
    [InlineData(125, false, "2мин 05 сек")]
    public void Times_are_written_in_digits_or_words(float time, bool digital, string text)
    {
        game.Step();
        Assert.Equal(text, Game.getTimeMinSec(time, digital));
    }

    [Fact]
    public void The_music_comes_back_when_a_panel_is_closed_in_mid_sentence()
    {
        // The panel awaited is the one shown before play, while its voice still holds the music
        // down.
        game.WaitUntil(() => Playthrough.ReadyMenu is not null);
        var music = SoundManager.MANAGER!.GetAudioSource();
        Assert.Equal(Menu.MusicUnderVoice, music.Volume);

        new Child(game).Choose("button-start");

        // No wait comes before this check: the volume must be back as soon as the choice is made.
        Assert.Equal(1, music.Volume);
    }

    [Theory]
    [InlineData("scene-0A", "MESSAGE_NEXT_GAME", "scene-1")]
    [InlineData("scene-4", "MESSAGE_NEXT_GAME", "index")]
    [InlineData("scene-12", "MESSAGE_NEXT_GAME", "end")]
    [InlineData("scene-0A", "MESSAGE_OPEN_GAME:scene-6", "scene-6")]
    [InlineData("scene-0A", "MESSAGE_OPEN_GAME:nothing", "end")]
    [InlineData("scene-0A", "MESSAGE_OPEN_GAME", null)]
    [InlineData("scene-0A", "MESSAGE_MAIN_MENU ", null)]
    [InlineData("scene-0A", "MESSAGE_NEXT_QUEST", "index")]
    [InlineData("scene-12", "MESSAGE_NEXT_QUEST", null)]
    public void Navigation_commands_open_their_scenes(string level, string message, string? opened)
    {
        var scenes = new MemorySource();
        // Only these four scenes exist here, each an empty list, and none is open at the start, so
        // an expected null means that the command opened nothing.
        foreach (var name in new[] { "scene-1", "scene-6", "index", "end" })
            scenes.With($"scenes/{name}.yaml", "[]");
        using var run = new HeadlessRun(new ContentLibrary(GameContent.Format, scenes));
        // The inner assignment runs first, so the quest is the one that the level belongs to.
        Game.currQuest = LEVELS.GetQuest(Game.currLevel = LEVELS.GetLevel(level));

        ObjBase.SendMessageUp(message);
        run.Step();

        Assert.Equal(opened, run.World.Scenes.Current);
    }
}
