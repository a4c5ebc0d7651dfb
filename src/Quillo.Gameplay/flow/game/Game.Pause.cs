namespace Quillo.Gameplay;

// A level has a clock of its own, and stopping it is all there is to pausing any mini-game.
public partial class Game
{
    private Action? followMenus;
    private float pauseTime = -1;

    /// <summary>How many menus are open.</summary>
    public static int pauseCount => Menu.OpenMenus.Count;

    /// <summary>A menu is open.</summary>
    public bool paused { get; private set; }

    private bool TakesKeys => pauseCount == 0 && !paused && !IsClosing && !IsOver && TouchObject.locks_count == 0;

    public virtual void onPauseStart() { }

    public virtual void onPauseEnd() { }

    public virtual void onAndroidEscape()
    {
        Log.Info(nameof(onAndroidEscape));
        interFace?.onPause();
    }

    public virtual void onAndroidHome() => Log.Info(nameof(onAndroidHome));

    public virtual void onAndroidMenu() => Log.Info(nameof(onAndroidMenu));

    public virtual void onKeyboardLeft() => Log.Info(nameof(onKeyboardLeft));

    public virtual void onKeyboardRight() => Log.Info(nameof(onKeyboardRight));

    public virtual void onKeyboardUp() => Log.Info(nameof(onKeyboardUp));

    public virtual void onKeyboardDown() => Log.Info(nameof(onKeyboardDown));

    public void checkAndroidButtons()
    {
        var keys = World.Input;
        if (keys.Consume(Key.Escape))
            onAndroidEscape();
        if (keys.WasPressed(Key.Home))
            onAndroidHome();
        if (keys.WasPressed(Key.Menu))
            onAndroidMenu();
        if (keys.WasPressed(Key.Left))
            onKeyboardLeft();
        if (keys.WasPressed(Key.Right))
            onKeyboardRight();
        if (keys.WasPressed(Key.Up))
            onKeyboardUp();
        if (keys.WasPressed(Key.Down))
            onKeyboardDown();
    }

    /// <summary>Runs between two frames, so that everything in the level has seen the same amount of time when it stops.</summary>
    private void FollowMenus()
    {
        if (IsDestroyed)
            return;

        // Behind the intro and the result the scene stays alive; a level left in mid-play stays still until it is gone.
        var menuIsOpen = pauseCount > 0;
        if (IsLevel)
            Obj.Clock.IsRunning = !((menuIsOpen || IsClosing) && startTime >= 0 && !IsOver);

        if (menuIsOpen == paused || killThis || closeThis)
            return;
        paused = menuIsOpen;
        if (paused)
        {
            pauseTime = Now;
            onPauseStart();
        }
        else
        {
            if (startTime >= 0)
                startTime += Now - pauseTime;
            onPauseEnd();
        }
    }
}
