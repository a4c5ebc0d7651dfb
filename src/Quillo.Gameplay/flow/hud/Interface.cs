namespace Quillo.Gameplay;

/// <summary>The HUD of a level: the pause button, a circle that counts whatever the game likes, and three stars.</summary>
public class Interface : ObjBase
{
    private ProgressBarCircle? progressCircle;
    private SceneObject?[] starDots = [];
    private Menu? menuPause;
    private bool retired;

    /// <summary>The count and maximum that the circle's caption shows as a plain number, if it does.</summary>
    private (int Max, int Value)? shownNumber;

    private int shownStars = -1;

    public void SetProgressCircle(int valMax, int val)
    {
        if (shownNumber != (valMax, val))
            SetProgressCircle(valMax, val, $"{val}");
        shownNumber = (valMax, val);
    }

    public void SetProgressCircle(int valMax, int val, string strVal)
    {
        shownNumber = null;
        progressCircle?.Init(valMax, val, strVal);
    }

    public void SetProgressCircle(int val, string strVal)
    {
        shownNumber = null;
        progressCircle?.SetCount(val, strVal);
    }

    /// <summary>A game may tell the count every frame: its caption is written only when it changes.</summary>
    public void SetProgressCircle(int val)
    {
        var max = shownNumber?.Max ?? -1;
        if (shownNumber?.Value != val)
            SetProgressCircle(val, $"{val}");
        shownNumber = (max, val);
    }

    /// <summary>Moves each dot round the circle, clockwise from the top, by its share of <paramref name="cooperVal"/>.</summary>
    public void InitStars(float cooperVal, float silverVal, float goldVal)
    {
        if (cooperVal <= 0)
            return;
        foreach (var (dot, value) in starDots.Zip([cooperVal, silverVal, goldVal]))
        {
            var radius = dot?.LocalPosition.XY().Length() ?? 0;
            dot?.LocalPosition = (Angles.Direction(90 - 360 * value / cooperVal) * radius).AtZ(dot.LocalPosition.Z);
        }
    }

    /// <summary>Shows that many stars; a game may tell them every frame, and they are redrawn only when they change.</summary>
    public void SetStars(int stars)
    {
        if (stars == shownStars)
            return;
        shownStars = stars;
        MenuClass.SetStars(Obj, stars);
    }

    public void onPause()
    {
        Log.Info("-- pause --");
        if (menuPause.IsAlive() || retired || Game.currGame is { IsClosing: true })
            return;

        menuPause = PUBLIC.OpenMenu("MENU-PAUSE")?.Get<Menu>();
        menuPause?.SetOnKillAction(onPauseClosed);
        menuPause?.Obj.SetParent(Obj);
    }

    public void onPauseClosed() => menuPause = null;

    /// <summary>The level is over, so there is nothing left to pause; a pause asked for in that very frame is taken back.</summary>
    public void Retire()
    {
        retired = true;
        Delete(menuPause?.Obj);
    }

    /// <summary>Binds a tap on the named descendant, or hides it if there is no action.</summary>
    public void attachButonAction(string objName, Action? action)
    {
        if (findWithNameDeep(objName) is not { } button)
            return;
        button.ActiveSelf = action is not null;
        if (action is not null)
            button.GetOrAdd<TouchObject>().onTapActionExtern = action;
    }

    protected override void OnCreated()
    {
        // The pause button must finish its click and its bounce after it has stopped the level.
        Obj.UseWorldClock();
        attachButonAction("button-pause", onPause);
        progressCircle = findWithNameDeep("PROGRESS-CIRCLE")?.Get<ProgressBarCircle>();
        starDots = [.. Enumerable.Range(1, 3).Select(n => findWithNameDeep($"star-dot-{n}"))];
    }
}
