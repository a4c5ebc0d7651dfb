/*
 * Checks the jumbling of words and the search for shared runs of three letters. Mix is random, so
 * its rules are tested over many draws, with short words and repeated letters as the hard cases.
 */
namespace Quillo.Gameplay.Tests;

public sealed class WordMixerTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("ёхо")]
    [InlineData("ab")]
    [InlineData("лчм")]
    [InlineData("abcd")]
    [InlineData("abcdefg")]
    public void A_jumble_keeps_every_letter_and_never_gives_the_word_back(string word)
    {
        for (var draw = 0; draw < 300; draw++)
        {
            var mixed = WordMixer.Mix(word);
            // Sorting both strings compares the letters with their repeats, whatever their order.
            Assert.Equal(word.Order(), mixed.Order());
            Assert.NotEqual(word, mixed);
            // The count is static and belongs to the latest Mix, so it is read straight after that
            // call.
            Assert.InRange(WordMixer.iteration, 1, 5);
        }
    }

    [Fact]
    public void Twins_that_five_jumbles_in_a_row_leave_in_place_are_moved_all_the_same()
    {
        // Swapping the two o's changes nothing, so about one jumble in nine gives the word back, and five in a row are rare.
        for (var draw = 0; draw < 200_000; draw++)
            Assert.NotEqual("оов", WordMixer.Mix("оов"));
    }

    [Fact]
    public void Capitals_come_back_in_lower_case() => Assert.Equal("ёхо".Order(), WordMixer.Mix("ЁХО").Order());

    /// <summary>
    /// "xcdex" shares the run cde, while "abxde" shares only the pairs ab and de. A word of two
    /// letters holds no run of three and is never found, even in itself.
    /// </summary>
    [Theory]
    [InlineData("abcde", "xabcx", true)]
    [InlineData("abcde", "xcdex", true)]
    [InlineData("abcde", "abxde", false)]
    [InlineData("ab", "ab", false)]
    public void Three_letters_in_a_row_of_the_word_are_found_anywhere(string source, string word, bool found) =>
        Assert.Equal(found, WordMixer.checkWordSet(word, source));
}
