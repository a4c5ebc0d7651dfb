namespace Quillo.Gameplay;

/// <summary>Stars, and a choice between trying again and going on; the caller says what each does.</summary>
public class MenuReplay : Menu
{
    private Action? actionReplay;
    private Action? actionNext;
    private SceneObject? buttonReplay;
    private SceneObject? buttonNext;

    /// <summary>Without a way to try again, the one button left moves to the middle.</summary>
    public void Init(int stars, Action? actionReplay, Action? actionNext)
    {
        (this.actionReplay, this.actionNext) = (actionReplay, actionNext);
        SetStars(Obj, stars);

        buttonReplay ??= findWithNameDeep("button-replay");
        buttonNext ??= findWithNameDeep("button-next");
        buttonReplay?.ActiveSelf = actionReplay is not null;
        if (buttonNext is null)
            return;
        buttonNext.Position = actionReplay is not null && buttonReplay is not null
            ? buttonReplay.Position with { X = -buttonReplay.Position.X }
            : buttonNext.Position with { X = 0 };
    }

    public override void init() => Log.Info(Obj.Name);

    public override void onReplay() => CloseThen(actionReplay ?? onKillAction);

    public override void onNext() => CloseThen(actionNext ?? onKillAction);
}
