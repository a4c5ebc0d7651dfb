/*
 * Tests which letters of a word go onto patches, and how the game handles words that cannot be
 * used. The choice of letters is called directly on a loaded game, while the handling of short
 * words is seen by letting the game run for a second. Each scene is built from the word list that
 * the test gives.
 */
namespace Quillo.Gameplay.Tests;

public sealed class GameWordAssembleTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    private GameWordAssemble Load(string words) => run.Load<GameWordAssemble>($$"""
        - name: game
          GameWordAssemble: { interfaceOn: false, words: [{{words}}], patchProto: patch, fontMaterial: font-base-black }
          children:
            - { name: patch, sprite: message-12/patch, active: false, BoxCollider: {} }
            - { name: WORD }
        """);

    [Theory]
    [InlineData("КОСМОНАВТ")]
    [InlineData("ЛЕЧУ ДОМОЙ")]
    [InlineData("Я СКУЧАЮ")]
    public void The_letters_on_patches_are_apart_different_and_never_spaces(string word)
    {
        var game = Load("ДОБРОЕ УТРО");
        // The choice is random, so it is drawn many times to let a rare bad pick show up.
        for (var draw = 0; draw < 200; draw++)
        {
            var chosen = game.getIndexes(word)!;
            Assert.Equal(3, chosen.Distinct().Count());
            Assert.All(chosen, p => Assert.NotEqual(' ', word[p]));
            Assert.Equal(3, chosen.Select(p => word[p]).Distinct().Count());
            Assert.All(chosen, p => Assert.All(chosen.Where(q => q != p), q => Assert.True(Math.Abs(p - q) >= 2)));
        }
    }

    [Fact]
    public void A_word_without_room_for_its_patches_still_gets_them()
    {
        // With one letter throughout, the rule that the three letters differ cannot be met. The
        // choice must drop that rule rather than loop or fail, and still give three separate
        // positions.
        var chosen = Load("ДОБРОЕ УТРО").getIndexes("ООООООО")!;
        Assert.Equal(3, chosen.Distinct().Count());
    }

    /// <summary>
    /// ВЕСНА has room at positions 0, 2 and 4 and is refused all the same, so having room is not
    /// enough. The second word is seven characters long but has only two letters, so spaces must
    /// not count towards its length.
    /// </summary>
    [Theory]
    [InlineData("ВЕСНА")]
    [InlineData("\"А     Б\"")]
    public void A_word_too_short_is_passed_over_with_an_error(string shortWord)
    {
        var game = Load($"{shortWord}, ВСЁ ХОРОШО");
        run.Wait(1);

        Assert.Contains(run.Log.Errors, line => line.Contains("WORD TOO SHORT!"));
        // The word passed over counts as a round, so the second word is played with countRound at
        // 1.
        Assert.Equal(1, game.countRound);
        Assert.Equal(3, game.requiredText.Length);
        Assert.All(game.items, item => Assert.True(item!.Obj.Collider!.Enabled));
    }

    [Fact]
    public void Only_words_too_short_end_the_game_at_once()
    {
        var game = Load("КОТ, ЁЖ");
        run.Wait(1);

        // Both words were counted as they were passed over, and no letters were laid out for
        // either.
        Assert.Equal(2, game.countRound);
        Assert.Empty(game.objectWord!.Children);
    }
}
