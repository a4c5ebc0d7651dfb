namespace Quillo.Gameplay;

/// <summary>A button that goes through its states on taps, each shown by a template. It is on in all but the first.</summary>
public class ObjectButton : ObjectButtonClass
{
    public string[] stateNames = ["off", "on"];
    public int stateNum;

    private bool started;

    public SceneObject? state { get; private set; }

    public bool isPressed() => stateNum > 0;

    public override bool GetState() => isPressed();

    public override void SetState(bool on)
    {
        if (on == isPressed())
            return;
        stateNum = on ? 0 : -1;
        updateState();
    }

    /// <summary>Goes to the next state.</summary>
    public void updateState()
    {
        stateNum = stateNum + 1 < stateNames.Length ? stateNum + 1 : 0;
        if (started)
            Show();
    }

    public override void onTapAction()
    {
        updateState();
        onTap();
    }

    /// <summary>The first state is on show.</summary>
    public virtual void Init() { }

    protected override void OnFirstFrame()
    {
        Delete(Obj.Placeholder());
        Show();
        started = true;
        Init();
    }

    private void Show()
    {
        Delete(state);
        state = Obj.Instantiate(stateNames.ElementAtOrDefault(stateNum));

        // It follows the button, even one that is squashed or lies in a menu that is still growing.
        state?.LocalScale = Vector3.One;
    }
}
