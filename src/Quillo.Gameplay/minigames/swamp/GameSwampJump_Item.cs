namespace Quillo.Gameplay;

/// <summary>A stone of the swamp. Stepped on, it plays its sound; one with a sinking animation goes under when that ends.</summary>
public class GameSwampJump_Item : ObjBase
{
    public Action? onCompleteAction;
    public bool activated;

    public bool IsActivated() => activated;

    /// <summary>Once only. A stone without an animated sprite stays for good.</summary>
    public virtual void Activate(Action? onCompleteAction)
    {
        if (activated)
            return;
        activated = true;
        this.onCompleteAction = onCompleteAction;
        playAudio();
        if (Obj.Get<AnimatedSprite>() is not { } sinking)
            return;
        sinking.Play();
        onComplete(sinking.lastCaderDelay + sinking.caderDelay * (sinking.lastCader - sinking.firstCader));
    }

    /// <summary>Waits, takes the stone away, and then tells the game.</summary>
    public void onComplete(float delay) => After(delay, () =>
    {
        Delete();
        onCompleteAction?.Invoke();
    });
}
