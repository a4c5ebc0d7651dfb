namespace Quillo.Playtest;

/// <summary>Fetches what is asked for and brings it to whoever asked; to lose, it waits for the time to run out.</summary>
public sealed class DeliveryBot : MazeBot<GameLabirinthDelivery>
{
    public override void MoveToWin()
    {
        if (Level is not { started: true, isWalking: false } || Goal() is not { } goal)
            return;
        if (!StepTowards(NodeAt(goal)) && Level.currItemIndex >= 0)
            Child.Tap(Find(GameLabirinthDelivery.ButtonTakeName));
    }

    private SceneObject? Goal() =>
        Level.currItemIndex >= 0 ? Level.items[Level.currItemIndex]
        : Level.currTargetIndex >= 0 ? Level.targets[Level.currTargetIndex]
        : null;
}
