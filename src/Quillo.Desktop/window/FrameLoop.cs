/*
 * Steps and draws the world frame by frame until the device wants to quit. Run shows a first
 * picture, opens the sound, then chooses before each pass between RunFrame and, while minimised,
 * Nap. Both take the waiting events, which may change the minimised and stale fields. Draw reads
 * stale to decide whether to show the picture, and leaves its decision in presented for the
 * pacer's next wait.
 */
namespace Quillo.Desktop;

/// <summary>Runs a world in a window until the player or the game ends it.</summary>
internal sealed unsafe class FrameLoop(World world, GameWindow window, DesktopDevice device, TextureCache textures, Mixer mixer)
{
    /// <summary>
    /// The longest a nap lasts without an event, and so about how late a request to quit from
    /// another thread is noticed while minimised.
    /// </summary>
    private const int MinimisedNapMilliseconds = 100;

    private readonly InputTranslator translator = new(window, world.Screen);
    private readonly ClickEcho echo = new();
    private readonly FramePacer pacer = new(window.HasVsync);
    /// <summary>
    /// This list is filled for the coming frame while the other holds what was last shown. They
    /// trade places after each showing, so both need the same MarksChanges.
    /// </summary>
    private DrawList list = new() { MarksChanges = window.ShowsChangesOnly };
    private DrawList shown = new() { MarksChanges = window.ShowsChangesOnly };
    private bool minimised;
    /// <summary>
    /// Set when the window's content can't be relied on. It starts true because nothing has been
    /// shown yet.
    /// </summary>
    private bool stale = true;
    private bool presented;

    public void Run()
    {
        FitScreen();
        Draw();

        // Finding the sound card can take a while, and the picture need not wait for it.
        using var soundCard = new SoundCard(mixer, world.Host.Log);
        // Drops the time spent on opening the sound card, which would otherwise go into the first
        // step.
        pacer.Restart();
        while (!device.WantsToQuit)
        {
            if (minimised)
                Nap();
            else
                RunFrame();
        }
    }

    private void RunFrame()
    {
        // Here presented still speaks of the previous frame: one that was not shown did not wait
        // for the display, so the pacer waits out the full period.
        var seconds = pacer.NextFrame(window.RefreshPeriod, presented);
        TakeEvents();
        if (minimised)
            return;
        FitScreen();
        world.Step(seconds);
        device.ApplyTo(window);
        Draw();
        textures.GiveMemoryBack();
    }

    private void Nap()
    {
        // Given null, SDL leaves the event in the queue, where TakeEvents finds it.
        SDL_WaitEventTimeout(null, MinimisedNapMilliseconds);
        TakeEvents();
        // Time spent minimised must not reach world.Step when the window comes back.
        pacer.Restart();
    }

    private void FitScreen()
    {
        var (width, height) = window.SizeInPixels;
        world.Screen.Fit(width, height);
    }

    /// <summary>Draws the frame unless it would show the same picture as the one on the screen.</summary>
    private void Draw()
    {
        world.Draw(list);
        presented = stale || !list.LooksLike(shown);
        if (!presented)
            return;
        // Passing null makes the window paint everything. The swap happens only after a showing,
        // so a skipped frame leaves the reference list matching the screen.
        window.Show(list, world.Screen, stale ? null : shown);
        (list, shown, stale) = (shown, list, false);
    }

    private void TakeEvents()
    {
        SDL_Event next;
        echo.BeginFrame();
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    device.Quit("the window was closed");
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimised(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(false);
                    break;
                case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                    textures.Dispose();
                    stale = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                    or SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET:
                    stale = true;
                    break;
                default:
                    // The echo is asked first, so a copied click never reaches the world. It
                    // remembers earlier presses and releases, and so must see them in order.
                    if (!echo.IsEcho(next) && translator.Translate(next) is { } input)
                        world.Input.Post(input);
                    break;
            }
        }
    }

    private void SetMinimised(bool value)
    {
        // Maximising a window that was not minimised also leads here, and must not notify the
        // world again.
        if (minimised == value)
            return;
        (minimised, mixer.Paused, stale) = (value, value, true);
        world.NotifyPause(value);
    }
}
