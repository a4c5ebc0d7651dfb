namespace Quillo.Gameplay;

/// <summary>A yes-or-no question; the caller says what each answer does.</summary>
public class MenuSubmit : Menu
{
    private Action? actionSubmit;
    private Action? actionDecline;

    public void Init(Action? actionSubmit, Action? actionDecline) => (this.actionSubmit, this.actionDecline) = (actionSubmit, actionDecline);

    public override void init()
    {
        attachTapAction(Obj, "button-yes", () => CloseThen(actionSubmit));
        attachTapAction(Obj, "button-no", () => CloseThen(actionDecline));
    }
}
