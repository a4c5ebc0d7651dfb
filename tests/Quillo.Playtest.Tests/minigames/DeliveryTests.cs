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
        other.Position = Walker.Position;

        play.Child.Tap(Garden.Obj.Find(GameLabirinthDelivery.ButtonTakeName)!);

        Assert.True(ObjBase.HasAudio(Garden.onGetWrongAudio));
        Assert.Contains(other, Garden.items);
        Assert.True(Garden.currItemIndex >= 0);
    }

    [Fact]
    public void Between_requests_the_take_button_takes_nothing()
    {
        var play = new LevelPlay(game);
        game.WaitUntil(() => PlayABit(play) && Garden.itemsCount == 1);
        Assert.Equal((-1, -1), (Garden.currItemIndex, Garden.currTargetIndex));
        var left = Array.Find(Garden.items, item => item is not null)!;
        left.Position = Walker.Position;

        play.Child.Tap(Garden.Obj.Find(GameLabirinthDelivery.ButtonTakeName)!);

        Assert.Contains(left, Garden.items);
        Assert.False(ObjBase.HasAudio(Garden.onGetWrongAudio));
        game.WaitUntil(() => Garden.currItemIndex >= 0, limit: 5);
    }

    [Fact]
    public void The_help_trace_is_gone_once_a_quarter_of_the_tools_are_delivered()
    {
        var play = new LevelPlay(game);
        Assert.NotEmpty(Garden.TraceShown);
        Assert.All(Garden.TraceShown, dot => Assert.Equal(1, ObjBase.GetAlpha(dot), 0.01f));

        game.WaitUntil(() => PlayABit(play) && Garden.itemsCount == 1 && Garden.currItemIndex >= 0);
        Assert.All(Garden.TraceShown, dot => Assert.Equal(1 / 3f, ObjBase.GetAlpha(dot), 0.01f));

        game.WaitUntil(() => PlayABit(play) && Garden.itemsCount == 2 && Garden.currItemIndex >= 0);
        Assert.All(Garden.TraceShown, dot => Assert.Equal(0, ObjBase.GetAlpha(dot), 0.01f));
    }

    private static bool PlayABit(LevelPlay play)
    {
        play.PlayUntil(play.Seconds + 0.1f);
        return true;
    }
}
