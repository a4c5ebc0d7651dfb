namespace Quillo.Playtest;

/// <summary>Steers each falling book towards the shelf with its emblem, a press at a time, with the buttons.</summary>
public sealed class FallSortingBot : Bot<GameFallSorting>
{
    public override void MoveToWin()
    {
        if (Level.startItemTime < 0 || Level.currN == Level.currItemIndex)
            return;
        Child.Tap(Find(Level.currN > Level.currItemIndex ? "button-left" : "button-right"));
    }
}
