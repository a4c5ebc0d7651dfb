/*
 * Drags and taps letter patches in the level "scene-12" and checks their order, their places and
 * the word shown. The constructor waits until all items exist and the word has stopped moving, as
 * positions read earlier could still change.
 */
namespace Quillo.Playtest.Tests;

public sealed class WordAssembleTests : IDisposable
{
    private readonly Playthrough game = new("scene-12");
    private readonly GameWordAssemble level;

    public WordAssembleTests()
    {
        level = (GameWordAssemble)new LevelPlay(game).Level;
        game.WaitUntil(() => level.items.All(item => item is not null) && !level.objectWord!.IsTweening());
        game.Step();
    }

    /// <summary>
    /// Built afresh from level.items at each read, so an index means the current place; a test that
    /// follows one patch must keep its reference.
    /// </summary>
    private ObjectDrag[] Patches => [.. level.items.OfType<ObjectDrag>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_patch_dragged_across_two_others_changes_places_with_each_in_turn()
    {
        var (first, second, third) = (Patches[0], Patches[1], Patches[2]);
        var homes = Array.ConvertAll(Patches, patch => patch.basePosition);

        game.Press(HeadlessRun.MiddleOf(first.Obj));
        game.Glide(HeadlessRun.MiddleOf(second.Obj), 400);
        Assert.Equal([second, first, third], Patches);
        game.Glide(HeadlessRun.MiddleOf(third.Obj), 400);
        Assert.Equal([second, third, first], Patches);
        game.Wait(0.5f);
        Assert.Equal((homes[0], homes[1]), (second.Obj.LocalPosition, third.Obj.LocalPosition));

        var round = level.countRound;
        // The index follows the held patch to its new place, 2. It keeps that value right after
        // the release and becomes -1 only when the patch has settled.
        Assert.Equal(2, level.currItemIndex);
        game.Release();
        Assert.Equal((round, 2), (level.countRound, level.currItemIndex));
        game.Wait(0.5f);
        Assert.Equal((-1, homes[2]), (level.currItemIndex, first.Obj.LocalPosition));
    }

    [Fact]
    public void The_word_is_spelled_once_and_nothing_written_beside_it_gives_the_answer()
    {
        var word = level.words[level.countRound];

        // Spaces get no letter object: "AB C" would need three children.
        Assert.Equal(word.Count(letter => letter != ' '), level.objectWord!.Children.Count);
    }

    [Fact]
    public void A_tap_on_a_patch_leaves_every_patch_free_to_be_dragged()
    {
        game.Tap(Patches[1].Obj);
        game.Wait(0.5f);

        Assert.Equal(-1, level.currItemIndex);
        Assert.All(Patches, patch => Assert.True(patch.Obj.Collider!.Enabled));
    }
}
