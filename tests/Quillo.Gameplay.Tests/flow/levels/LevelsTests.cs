/*
 * Checks the fixed list of levels and quests, first for complete content and then for the way it
 * is searched. The last test also plays: it stores results through ACCOUNT and asks LEVELS which
 * level has been reached and which quest is open, so that one needs a HeadlessRun with a disk and
 * a clock.
 */
namespace Quillo.Gameplay.Tests;

public class LevelsTests
{
    [Fact]
    public void Every_level_has_its_picture_its_voices_and_its_texts_in_three_languages()
    {
        Assert.Equal(24, LEVELS.GetLevelsCount());
        Assert.All(LEVELS.levels, level =>
        {
            Assert.NotNull(GameContent.Packaged.FindSprite(level.pic));
            foreach (var voice in new[] { level.audio_intro, level.audio_finish, level.audio_fail })
                Assert.NotNull(GameContent.Packaged.FindSound($"sounds/{voice}"));
            var quest = LEVELS.GetQuest(level)!;
            foreach (var text in new[] { level.txt_title, level.txt_intro, level.txt_finish, level.txt_fail, quest.txt_title })
                Assert.DoesNotContain(text.getStringSet(), string.IsNullOrEmpty);
        });
    }

    /// <summary>
    /// Lookups answer null, and do not throw, for an unknown id, an index outside 0 to 23, or a
    /// step past either end. Indexes count from zero, so 8 is the ninth level and already belongs
    /// to game-2.
    /// </summary>
    [Fact]
    public void Neighbours_end_at_the_edges_and_an_unknown_id_has_none()
    {
        Assert.Equal("scene-2", LEVELS.GetNextLevel("scene-1A")?.id);
        Assert.Equal("game-2", LEVELS.GetQuestByLevelIndex(8)?.id);
        Assert.False(LEVELS.QuestHasLevel("game-1", "scene-4A"));
        Assert.All(
            new object?[]
            {
                LEVELS.GetNextLevel("scene-12"), LEVELS.GetNextLevel("?"), LEVELS.GetPreviousLevel("scene-0A"), LEVELS.GetLevel(-1),
                LEVELS.GetNextQuest("game-3"), LEVELS.GetNextQuest("?"), LEVELS.GetQuestPrevious("?"), LEVELS.GetQuestByLevelIndex(24),
            },
            Assert.Null);
    }

    /// <summary>
    /// Each digit is the stars for the level at that position. The level reached is the one after
    /// the last win, even over failures: 0031 gives 4, and a full list stays at 23. The quest's
    /// stars match its weakest level, so 32323232 gives 2 and one 0 makes it 0.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, "game-1")]
    [InlineData("0031", 4, 0, "game-1")]
    [InlineData("33333330", 7, 0, "game-1")]
    [InlineData("32323232", 8, 2, "game-2")]
    [InlineData("111111111111111111111111", 23, 1, "game-3")]
    public void Stars_decide_the_level_reached_and_the_quests_open(string stars, int reached, int firstQuestStars, string lastOpen)
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        for (var i = 0; i < stars.Length; i++)
            ACCOUNT.AddResults(LEVELS.levels[i].id, stars[i] - '0');
        // Puts a day between the results and the questions asked about them.
        run.Device.UtcNow += TimeSpan.FromDays(1);

        Assert.Equal(
            (reached, firstQuestStars, lastOpen),
            (LEVELS.GetLastLevelIndex(), ACCOUNT.GetQuestStars("game-1"), LEVELS.GetLastAvailableQuest().id));
    }
}
