/*
 * Plays the card-finding level to check how wrong, late and last-round picks are scored. The cards
 * to be found are the ones whose IsActive is true, and WaitForTurn holds a test back until the
 * level accepts taps. LevelPlay then plays the rest where the stars matter.
 */
namespace Quillo.Playtest.Tests;

public sealed class PuzzleFindTests : IDisposable
{
    private readonly Playthrough game = new("scene-0A");

    private GamePuzzleFind_Item[] Cards => game.World.FindAll<GamePuzzleFind_Item>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_flurry_of_wrong_picks_is_one_mistake_and_the_round_is_shown_again()
    {
        var play = new LevelPlay(game);
        WaitForTurn();
        var chosen = Array.FindAll(Cards, card => card.IsActive());

        // The wrong cards go first and a right one last, with no wait between them; together they
        // cost one star, from 3 to 2.
        foreach (var card in Cards.Except(chosen).Append(chosen[0]))
            game.Tap(card.Obj);
        game.Wait(1);
        WaitForTurn();

        Assert.Equal(2, play.Level.currStars());
        Assert.Equal(chosen, Array.FindAll(Cards, card => card.IsActive()));
        Assert.DoesNotContain(Cards, card => card.IsOpen());
    }

    [Fact]
    public void A_pick_just_after_the_last_of_a_round_is_ignored()
    {
        var play = new LevelPlay(game);
        WaitForTurn();

        // False sorts before true, so the right cards are tapped first and the wrong ones arrive
        // after the round is complete.
        foreach (var card in Cards.OrderBy(card => !card.IsActive()))
            game.Tap(card.Obj);
        game.Wait(1);

        Assert.Equal(3, play.PlayToResult().Stars);
    }

    [Fact]
    public void The_last_round_takes_what_is_left()
    {
        game.Step();
        ((GamePuzzleFind)Game.currGame!).itemsOpenNumber = 4;

        Assert.Equal(3, new LevelPlay(game).PlayToResult().Stars);
    }

    private void WaitForTurn() => game.WaitUntil(() => Cards.All(card => card.Obj.Collider!.Enabled));
}
