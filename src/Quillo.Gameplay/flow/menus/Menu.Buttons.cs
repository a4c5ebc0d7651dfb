namespace Quillo.Gameplay;

public partial class Menu
{
    /// <summary>Binds a tap on every descendant of that name that has a touch object, and gives each a collider if it has none.</summary>
    public static SceneObject[]? attachTapAction(SceneObject? objParent, string objName, Action? action)
    {
        var found = findWithNameDeepSet(objParent, objName);
        foreach (var obj in found ?? [])
            attachTapAction(obj, action);
        return found;
    }

    public static void attachTapAction(SceneObject? obj, Action? action)
    {
        if (obj is { Collider: null })
            obj.Add<BoxCollider>();
        obj?.Get<TouchObject>()?.onTapActionExtern = action;
    }

    public static SceneObject[]? AttachTouchAction(SceneObject? objParent, string objName, Action? action) =>
        ForEachButton(objParent, objName, button => button.onTouchActionExtern = action);

    /// <summary>Like the static form, but also adds the touch object where it is missing.</summary>
    public SceneObject[]? attachTapAction(string objName, Action? action)
    {
        foreach (var obj in findWithNameDeepArray(Obj, objName))
            obj.GetOrAdd<TouchObject>();
        return attachTapAction(Obj, objName, action);
    }

    public SceneObject[]? attachTouchAction(string objName, Action? action) => AttachTouchAction(Obj, objName, action);

    public virtual void onClose() => Choose(null);

    public virtual void onMain() => Choose(MESSAGE_MAIN);

    public virtual void onReplay() => Choose(MESSAGE_REPLAY);

    public virtual void onStart() => Choose(MESSAGE_START);

    public virtual void onExit() => Choose(MESSAGE_EXIT);

    public virtual void onBack() => Choose(null);

    public virtual void onNext() => Choose(MESSAGE_NEXT);

    public void onSettings() => CloseThen(openSettings);

    public void openSettings() { }

    public virtual void onAndroidHome() => Log.Info("Menu.onAndroidHome");

    public virtual void onAndroidEscape()
    {
        Log.Info("Menu.onAndroidEscape");
        onMain();
    }

    public virtual void onAndroidMenu() => Log.Info("Menu.onAndroidMenu");

    /// <summary>Closes at once, and runs the action when the menu has gone. The first choice stands.</summary>
    protected void CloseThen(Action? action)
    {
        if (toKill || Stage == Stages.Closing)
            return;
        onKillAction = action;
        Close();
    }

    private void Choose(string? message)
    {
        if (toKill || Stage == Stages.Closing)
            return;
        toKill = true;
        onKillMessage = message ?? onKillMessage;
    }

    private void CheckKeys()
    {
        if (World.Input.Consume(Key.Escape))
            onAndroidEscape();
        if (World.Input.WasPressed(Key.Home))
            onAndroidHome();
        if (World.Input.WasPressed(Key.Menu))
            onAndroidMenu();
    }
}
