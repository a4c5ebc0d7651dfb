/*
 * Follows requests in the garden level of "scene-5": a friend asks for a tool, the walker takes
 * it, carries it and gives it. While a tool is asked for, currItemIndex names it and
 * currTargetIndex names the friend; taking it makes the first negative, and delivery makes both -1
 * until the next request. Tests reach these stages by polling with PlayABit, or set up a case at
 * once by moving items to the walker or far from it. A press that cannot work must be answered
 * with a sound and change nothing.
 */
namespace Quillo.Playtest.Tests;

public sealed class DeliveryTests : IDisposable
{
    private readonly Playthrough game = new("scene-5");

    public void Dispose() => game.Dispose();

    private GameLabirinthDelivery Garden => (GameLabirinthDelivery)Game.currGame!;

    private SceneObject Walker => Garden.walker!.Obj;

    [Fact]
    public void A_friend_asks_in_Russian_words_and_a_picture_whatever_the_language()
    {
        game.Step();
        // English is set before the level is played, so finding txt_rus in the cloud shows that
        // the request does not follow the chosen language.
        ACCOUNT.SetLanguage(Language.English);
        new LevelPlay(game);

        var asked = Garden.items[Garden.currItemIndex]!;
        var cloud = Garden.targets[Garden.currTargetIndex].Find("cloud-text")!;
        Assert.True(cloud.IsActive);
        Assert.Equal(asked.Get<ObjectInfo>()!.txt_rus, cloud.Find("txt")!.Get<ObjectText>()!.ShownText);
        Assert.Equal(asked.Get<SpriteTextureMap2D>()!.getPictureName(), cloud.Find("picture")!.Get<SpriteTextureMap2D>()!.getPictureName());
        Assert.Single(Garden.targets, target => target.Find("cloud-text")!.IsActive);
    }

    [Fact]
    public void Taking_what_was_not_asked_for_leaves_it_and_says_so()
    {
        var play = new LevelPlay(game);
        var other = Array.Find(Garden.items, item => item != Garden.items[Garden.currItemIndex])!;
        // Puts the other item within reach, so the take is refused for what the item is and not
        // for its distance.
        other.Position = Walker.Position;

        play.Child.Tap(Garden.Obj.Find(GameLabirinthDelivery.ButtonTakeName)!);

        Assert.True(ObjBase.HasAudio(Garden.onGetWrongAudio));
        Assert.Contains(other, Garden.items);
        Assert.True(Garden.currItemIndex >= 0);
    }

    [Fact]
    public void While_a_tool_is_carried_another_in_reach_is_left_and_said_to_be_the_wrong_one()
    {
        var play = new LevelPlay(game);
        // Plays on until the asked tool is taken; the target index checked next stays set, because
        // the friend is still waiting.
        game.WaitUntil(() => PlayABit(play) && Garden.currItemIndex < 0);
        Assert.True(Garden.currTargetIndex >= 0);
        // The walker must stand still before the other item is put at its place, or it would walk
        // away from the item before the tap.
        game.WaitUntil(() => !Garden.isWalking);
        var other = Array.Find(Garden.items, item => item is not null)!;
        other.Position = Walker.Position;

        play.Child.Tap(Garden.Obj.Find(GameLabirinthDelivery.ButtonTakeName)!);

        Assert.True(ObjBase.HasAudio(Garden.onGetWrongAudio));
        Assert.Contains(other, Garden.items);
    }

    [Fact]
    public void The_tool_taken_is_held_by_the_walker_until_it_is_given()
    {
        var play = new LevelPlay(game);
        var asked = Garden.items[Garden.currItemIndex]!;
        game.WaitUntil(() => PlayABit(play) && Garden.currItemIndex < 0);

        var held = Garden.carried!;
        // Compared by picture and not by reference, so the test does not ask for the carried
        // object to be the same one that lay in the garden.
        Assert.Equal(Picture(asked), Picture(held));
        Assert.Equal(1, ObjBase.GetAlpha(held), 0.01f);
        game.WaitUntil(() => PlayABit(play) && Garden.isWalking);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            // The upper bound shows that the tool keeps up with the walker over 30 frames of
            // walking; the lower one shows that it is held beside the walker's position, not
            // exactly on it.
            Assert.InRange(Vector2.Distance(held.Position.XY(), Walker.Position.XY()), 1, 80);
        }

        game.WaitUntil(() => PlayABit(play) && Garden.itemsCount == 1);
        // The reference is cleared at delivery, while the object itself gets one more second to
        // disappear.
        Assert.Null(Garden.carried);
        game.Wait(1);
        Assert.False(held.IsAlive());
    }

    /// <summary>Presses that cannot move the walker now, on a button or a key, each make the arrow shake its head with a sound and come back to its place.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_press_that_cannot_move_the_walker_is_answered_and_changes_nothing(bool whileWalking, bool byKey)
    {
        var play = new LevelPlay(game);
        // The walking cases press right during a walk upwards; the standing cases press down at a
        // node with no path that way.
        var (direction, button) = whileWalking ? (Vector2.UnitX, Garden.buttonRight!) : (-Vector2.UnitY, Garden.buttonDown!);
        // The standing cases rest on this: with a path downwards, the press would be a valid move.
        Assert.Null(GameMaze.getNodeTo(Garden.currNode, -Vector2.UnitY));
        if (whileWalking)
        {
            play.Child.Tap(Garden.buttonUp!);
            Assert.True(Garden.isWalking);
        }
        // Read after the walk has begun, so in the walking cases an equal node later means that
        // the second press did not turn the walker elsewhere.
        var (going, rest) = (Garden.currNode, button.LocalPosition);

        if (byKey)
            play.Child.Hit(direction.X > 0 ? Key.Right : Key.Down);
        else
            play.Child.Tap(button);

        Assert.True(ObjBase.HasAudio(Garden.onRefuseSound));
        Assert.True(button.Get<HeadShake>()?.IsShaking);
        Assert.Equal(going, Garden.currNode);
        game.Wait(1);
        // The shake moves the button, so its place is compared only after a second, when it must
        // be back exactly where it was.
        Assert.Equal(rest, button.LocalPosition);
    }

    [Fact]
    public void A_take_with_nothing_in_reach_is_answered_and_takes_nothing()
    {
        var play = new LevelPlay(game);
        var take = Garden.Obj.Find(GameLabirinthDelivery.ButtonTakeName)!;
        var asked = Garden.currItemIndex;
        // Moves every item 1000 units away so that none is in reach, the asked one included.
        foreach (var item in Garden.items)
            item!.Position += new Vector3(0, 1000, 0);

        play.Child.Tap(take);

        Assert.True(ObjBase.HasAudio(Garden.onRefuseSound));
        Assert.True(take.Get<HeadShake>()?.IsShaking);
        Assert.Equal(asked, Garden.currItemIndex);
    }

    [Fact]
    public void Between_requests_the_take_button_takes_nothing()
    {
        var play = new LevelPlay(game);
        // Stops right after the first delivery, while no new request has been made.
        game.WaitUntil(() => PlayABit(play) && Garden.itemsCount == 1);
        Assert.Equal((-1, -1), (Garden.currItemIndex, Garden.currTargetIndex));
        var left = Array.Find(Garden.items, item => item is not null)!;
        left.Position = Walker.Position;

        play.Child.Tap(Garden.Obj.Find(GameLabirinthDelivery.ButtonTakeName)!);

        Assert.Contains(left, Garden.items);
        // With nothing asked for, no item can be the wrong one, so that sound must stay silent.
        Assert.False(ObjBase.HasAudio(Garden.onGetWrongAudio));
        // The next request still has to come, which shows that the ignored press did not hold up
        // the level.
        game.WaitUntil(() => Garden.currItemIndex >= 0, limit: 5);
    }

    [Fact]
    public void The_help_trace_is_gone_once_a_quarter_of_the_tools_are_delivered()
    {
        var play = new LevelPlay(game);
        Assert.NotEmpty(Garden.TraceShown);
        Assert.All(Garden.TraceShown, dot => Assert.Equal(1, ObjBase.GetAlpha(dot), 0.01f));

        // Waiting for a new request as well as the delivery makes sure that the trace looked at
        // belongs to the next tool. Alpha goes 1, 1/3, 0 after 0, 1 and 2 deliveries.
        game.WaitUntil(() => PlayABit(play) && Garden.itemsCount == 1 && Garden.currItemIndex >= 0);
        Assert.All(Garden.TraceShown, dot => Assert.Equal(1 / 3f, ObjBase.GetAlpha(dot), 0.01f));

        game.WaitUntil(() => PlayABit(play) && Garden.itemsCount == 2 && Garden.currItemIndex >= 0);
        // Assert.All also passes on an empty collection, so either no dots or dots of zero alpha
        // will do here.
        Assert.All(Garden.TraceShown, dot => Assert.Equal(0, ObjBase.GetAlpha(dot), 0.01f));
    }

    [Fact]
    public void A_tool_taken_with_the_button_has_the_trace_lead_on_to_the_friend_who_asked()
    {
        var play = new LevelPlay(game);
        var (friend, asked) = (Garden.targets[Garden.currTargetIndex], Garden.items[Garden.currItemIndex]!);
        // Only the asked tool is left in reach, so the tap below can take nothing else.
        foreach (var item in Garden.items)
            item!.Position = item == asked ? Walker.Position : item.Position + new Vector3(0, 1000, 0);
        // Clears the trace first, so any dots found after the tap were laid by the take itself.
        Garden.outTrace();
        Assert.Empty(Garden.TraceShown);

        play.Child.Tap(Garden.Obj.Find(GameLabirinthDelivery.ButtonTakeName)!);

        Assert.True(Garden.currItemIndex < 0);
        // The dot farthest from the walker is taken as the end of the trace; it must lie nearer to
        // the friend than the walker does, or the trace would lead the wrong way.
        var farEnd = Garden.TraceShown.MaxBy(dot => Vector2.Distance(dot.Position.XY(), Walker.Position.XY()))!;
        Assert.True(Vector2.Distance(farEnd.Position.XY(), friend.Position.XY()) < Vector2.Distance(Walker.Position.XY(), friend.Position.XY()));
    }

    private static string? Picture(SceneObject obj) => obj.Get<SpriteTextureMap2D>()?.getPictureName();

    /// <summary>
    /// Plays 0.1 seconds further at each call. It returns true every time, so it can stand first in
    /// a WaitUntil condition and move the game on before the rest is checked.
    /// </summary>
    private static bool PlayABit(LevelPlay play)
    {
        play.PlayUntil(play.Seconds + 0.1f);
        return true;
    }
}
