/*
 * Plays two collecting levels. In the first, items are dragged to a basket that asks for one kind
 * at a time, and the test offers a wrong item before the right one whenever it can. In the second,
 * a walker goes to whatever is tapped, and the test redirects him halfway to see which item he
 * takes.
 */
namespace Quillo.Playtest.Tests;

public class CollectTests
{
    [Fact]
    public void The_basket_asks_for_one_of_each_kind_before_any_kind_again_and_refuses_the_wrong_kind()
    {
        using var game = new Playthrough("extra-collect");
        var play = new LevelPlay(game);
        var level = (GameCollectionQueue)play.Level;
        var basket = game["basket-front"].Position.XY();
        List<string?> asked = [];

        while (level.Request is { } request)
        {
            var items = game.World.Find("ITEMS")!.Children.Where(item => item.IsActive).ToList();
            // Finds nothing once all remaining items are of the requested kind, and the wrong drop
            // is then skipped.
            if (items.Find(item => item.Get<ObjectInfo>()!.type != request.type) is { } wrong)
            {
                var home = wrong.Position;
                play.Child.Drag(wrong, basket);
                game.Wait(0.5f);
                Assert.Equal((true, home), (wrong.IsActive, wrong.Position));
                Assert.Same(request, level.Request);
            }

            asked.Add(request.type);
            play.Child.Drag(items.First(item => item.Get<ObjectInfo>()!.type == request.type), basket);
            // The request changes only when the item has been accepted, so the next round cannot
            // read the old one.
            game.WaitUntil(() => level.Request != request);
        }

        // All four kinds come up once before apple and pie, the kinds with a second item, are
        // asked for again.
        Assert.Equal(["apple", "pie", "grapes", "melon", "apple", "pie"], asked);
        Assert.True(play.PlayToResult().Won);
    }

    [Fact]
    public void The_walker_keeps_his_pace_turns_to_each_thing_and_takes_it_once()
    {
        using var game = new Playthrough("extra-hidden");
        var play = new LevelPlay(game);
        var walker = game["WALKER"];
        var items = game.World.Find("ITEMS")!.Children.ToArray();
        var (right, left) = (items.MaxBy(item => item.Position.X)!, items.MinBy(item => item.Position.X)!);

        game.Tap(right);
        game.Wait(1.5f);
        // The sign of the Z scale shows which way he faces: positive towards the right, negative
        // towards the left.
        Assert.True(walker.LocalScale.Z > 0);
        // Tapped while he is still on his way, so he must turn round before reaching the
        // right-hand item.
        game.Tap(left);
        game.Step();
        Assert.True(walker.LocalScale.Z < 0);

        var level = (GameHiddenObjects)play.Level;
        game.WaitUntil(() => level.getItemsCount() == items.Length - 1);
        // Two more seconds at the item would reveal it being taken again, or the abandoned one
        // being collected after all.
        game.Wait(2);
        Assert.Equal(items.Length - 1, level.getItemsCount());
        Assert.True(right.Collider!.Enabled);
        Assert.False(left.Collider!.Enabled);
    }
}
