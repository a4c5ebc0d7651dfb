/*
 * Tests the sum level of "scene-6": two places show sets of pictures, the third shows a ringed
 * set, and the player says whether it is the sum. Some tests call nextRoundGo over and over to
 * sample many random questions, stepping a frame before reading each. Others answer through the
 * buttons, where Answer waits for roundStarted and checks that the tap was counted. Level reads
 * Game.currGame at each use, so it follows the playthrough that is running.
 */
namespace Quillo.Playtest.Tests;

public sealed class MathSummTests : IDisposable
{
    private readonly Playthrough game = new("scene-6");

    private GameMathSumm Level => (GameMathSumm)Game.currGame!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_ringed_set_is_the_sum_exactly_when_the_answer_is_yes()
    {
        var play = new LevelPlay(game);
        var sizes = new HashSet<int>();
        for (var question = 0; question < 400; question++)
        {
            Level.nextRoundGo();
            game.Step();
            var (first, second, third) = (Pictures(0), Pictures(1), Pictures(2));
            var together = first.Concat(second).Order().ToArray();
            sizes.Add(third.Length);

            // Each of the two sets to be added holds a single kind of picture, which is why
            // first[0] and second[0] can stand for their whole set below.
            Assert.Single(first.Distinct());
            Assert.Single(second.Distinct());
            // Both sides are sorted, so only the kinds and their numbers matter: two of A and one
            // of B match a ringed A, B, A.
            Assert.Equal(Level.currCorrectState == 1, together.SequenceEqual(third.Order()));
            // A wrong set is normally one picture more or less, or the same size with one picture
            // swapped. When both kinds are alike and the sum is the largest, neither one more nor
            // a swap is possible, so it must be smaller.
            if (Level.currCorrectState == 1)
                Assert.InRange(third.Length, 2, Level.maxValue);
            else if (first[0] == second[0] && together.Length == Level.setProtos.Length)
                Assert.InRange(third.Length, 1, together.Length - 1);
            else
                Assert.InRange(third.Length - together.Length, -1, 1);
        }
        // Size 1 can come only from a wrong set, as a sum is at least 2, so it is not required to
        // turn up.
        Assert.Equal([2, 3, 4, 5, 6], sizes.Where(size => size > 1).Order());
    }

    [Fact]
    public void Every_split_of_every_sum_up_to_the_largest_is_asked_and_every_kind_of_wrong_set_shown()
    {
        var largest = 0;
        var splits = new HashSet<(int Sum, int First)>();
        var wrongSets = new HashSet<(bool LargestSum, int FirstChange, int SecondChange)>();
        // Four seeds with 250 questions each give 1000 draws, enough to meet all the splits and
        // wrong sets listed below.
        foreach (var seed in new[] { 2, 3, 4, 5 })
        {
            using var other = new Playthrough("scene-6", seed);
            _ = new LevelPlay(other);
            // Level now means the game of this seed, not the one held in the field.
            largest = Level.maxValue;
            for (var question = 0; question < 250; question++)
            {
                Level.nextRoundGo();
                other.Step();
                var (first, second, third) = (Pictures(0), Pictures(1), Pictures(2));
                var sum = first.Length + second.Length;
                splits.Add((sum, first.Length));
                // Questions with two sets of the same kind are left out, because a change could
                // not be put down to either. For 4 and 2 answered by 3 and 3, with a largest set
                // of 6, the entry is (true, -1, 1).
                if (Level.currCorrectState == 0 && first[0] != second[0])
                    wrongSets.Add((sum == Level.setProtos.Length, third.Count(first[0].Equals) - first.Length, third.Count(second[0].Equals) - second.Length));
            }
        }

        Assert.Equal(6, largest);
        // Lists the splits of each sum from 2 to 6: sum 3 gives (3, 1) and (3, 2), and all sums
        // together give 15 pairs.
        Assert.Equal([.. from sum in Enumerable.Range(2, largest - 1) from a in Enumerable.Range(1, sum - 1) select (sum, a)], splits.Order());
        // A sum of the largest set has no room for one picture more: one moves from one kind to the other instead.
        Assert.Equal([(false, -1, 0), (false, 0, -1), (false, 0, 1), (false, 1, 0), (true, -1, 0), (true, -1, 1), (true, 0, -1), (true, 1, -1)], wrongSets.Order());
    }

    [Fact]
    public void No_picture_of_a_set_lies_on_another_so_each_can_be_counted()
    {
        _ = new LevelPlay(game);
        var seen = new HashSet<int>();
        for (var question = 0; question < 200; question++)
        {
            Level.nextRoundGo();
            game.Step();
            foreach (var place in Level.places)
            {
                // Single also demands that the set of the question before is gone from the place.
                var things = place.Children.Single().Children.Select(thing => thing.DrawnBounds()!.Value).ToArray();
                seen.Add(things.Length);
                for (var i = 0; i < things.Length; i++)
                    for (var j = i + 1; j < things.Length; j++)
                        Assert.False(Overlap(things[i], things[j]) > 4, $"a set of {things.Length}: {things[i]} lies on {things[j]}");
            }
        }
        // As many different sizes as there are prototypes must have been seen, so the check has
        // covered small and large sets alike.
        Assert.Equal(Level.setProtos.Length, seen.Count);

        // Gives the smaller of the overlaps along X and Y, negative when the boxes are apart.
        // Spans of 0 to 10 and 7 to 17 on X with equal heights of 10 give 3, which the limit of 4
        // lets pass.
        static float Overlap(Rect a, Rect b) =>
            Math.Min(Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X), Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y));
    }

    [Fact]
    public void Three_wrong_answers_in_fifteen_win_one_star()
    {
        var play = new LevelPlay(game);

        // Questions 1, 6 and 11, counted from 0, are answered wrong, so the cross at index 11
        // belongs to the third mistake.
        for (var question = 0; question < 15; question++)
            Answer(right: question % 5 != 1);

        var outcome = play.PlayToResult();
        Assert.Equal(1, outcome.Stars);
        Assert.Equal((15, 3), (Level.currCount, Level.failCount));
        Assert.True(Level.progressBar!.itemsCrossed[11].IsAlive());
    }

    [Fact]
    public void The_fifth_wrong_answer_fails_even_at_the_last_question()
    {
        var play = new LevelPlay(game);

        // Questions 10 to 14 are wrong, so the fifth mistake falls on the fifteenth and last
        // question, and losing must win over finishing.
        for (var question = 0; question < 15; question++)
            Answer(right: question < 10);

        Assert.False(play.PlayToResult().Won);
        Assert.Equal(15, Level.currCount);
    }

    [Fact]
    public void A_second_answer_before_the_next_question_is_ignored()
    {
        var play = new LevelPlay(game);
        WaitForQuestion();

        // Both buttons are fetched before the first tap, so all three taps refer to the same
        // question.
        var (right, wrong) = Buttons();
        game.Tap(right);
        game.Tap(wrong);
        game.Tap(right);

        Assert.Equal((1, 0), (Level.currCount, Level.failCount));
    }

    [Fact]
    public void No_answer_is_taken_before_the_question_is_on_the_board_nor_after_the_end()
    {
        game.Step();
        // Holds the first question back, so the tap on the button below comes while
        // currCorrectState is still -1.
        Level.nextRoundDelay = 1;
        var play = new LevelPlay(game);

        game.Tap(game["button-no"]);
        Assert.Equal((0, -1), (Level.currCount, Level.currCorrectState));
        for (var question = 0; question < 15; question++)
            Answer(right: true);

        Assert.Equal(3, Level.Result);
        // Both buttons are tried, so one of them would change a count if answers were still taken
        // after the end.
        game.Tap(game["button-yes"]);
        game.Tap(game["button-no"]);
        Assert.Equal((15, 0), (Level.currCount, Level.failCount));
    }

    [Fact]
    public void With_a_message_to_start_later_questions_wait_for_it()
    {
        game.Step();
        Level.messageToStartRound = "GO";
        var play = new LevelPlay(game);

        var first = Set();
        // Succeeds with no message sent, as only later questions wait for one.
        Answer(right: true);
        // A different set object shows that the next question is on the board; a second later it
        // must still not be open.
        game.WaitUntil(() => Set() != first, 3);
        game.Wait(1);
        Assert.False(Level.roundStarted);
        // Even the right answer must be ignored here, so the count can stay at 1 only because the
        // round has not started.
        game.Tap(Buttons().Right);
        Assert.Equal(1, Level.currCount);

        ObjBase.SendMessageUp("GO");
        game.Step();
        Answer(right: true);
        Assert.Equal(2, Level.currCount);
    }

    [Fact]
    public void A_message_to_start_that_comes_while_the_sets_are_being_built_opens_the_question_once_they_are()
    {
        game.Step();
        (Level.messageToStartRound, Level.onNextRoundMessage, Level.nextRoundDelay) = ("GO", "GO", 1);
        var play = new LevelPlay(game);

        Answer(right: true);
        // The level's own next-round message is also the start message, and it comes during the
        // delay before the sets are ready. If it were lost, the round would not open and this
        // answer would fail.
        Answer(right: true);
        Assert.Equal(2, Level.currCount);
    }

    private SceneObject? Set() => Level.places[2].Children.FirstOrDefault();

    /// <summary>
    /// Gives an empty array for a place without a set, and otherwise the picture names of the first
    /// child's sprites.
    /// </summary>
    private string[] Pictures(int place) => Level.places[place].Children is [var set, ..]
        ? [.. set.GetInTree<SpriteTextureMap2D>().Select(sprite => sprite.pictureName!)]
        : [];

    /// <summary>
    /// Any state but 1 makes "no" the right button, -1 included, so the pair means something only
    /// once a question is set.
    /// </summary>
    private (SceneObject Right, SceneObject Wrong) Buttons() => Level.currCorrectState == 1
        ? (game["button-yes"], game["button-no"])
        : (game["button-no"], game["button-yes"]);

    /// <summary>
    /// Also ends when the level is over, as no further round would start then.
    /// </summary>
    private void WaitForQuestion() => game.WaitUntil(() => Level.roundStarted || Level.IsOver, 5);

    private void Answer(bool right)
    {
        WaitForQuestion();
        var count = Level.currCount;
        var (yes, no) = Buttons();
        game.Tap(right ? yes : no);
        // currCount goes up for right and wrong answers alike, so this proves that the tap was
        // taken and each call uses up exactly one question.
        Assert.Equal(count + 1, Level.currCount);
    }
}
