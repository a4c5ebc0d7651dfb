namespace Quillo.Playtest;

/// <summary>Listens for the request, drags a thing of that kind into the basket, and waits to hear the next.</summary>
public sealed class CollectionQueueBot : Bot<GameCollectionQueue>
{
    public override void MoveToWin()
    {
        if (Level.Request?.type is not { } wanted || Find("INFORMER").Get<ObjectText>()?.ShownText is null or "" or "...")
            return;
        var item = Find("ITEMS").Children.First(item => item.IsActive && item.Get<ObjectInfo>()?.type == wanted);
        var target = Find("TARGETS").Children.First(target => target.Name == item.Name);
        Child.Drag(item, target.Position.XY());
        Child.Wait(0.5f);
    }
}
