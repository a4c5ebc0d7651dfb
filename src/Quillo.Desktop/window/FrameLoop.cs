namespace Quillo.Desktop;

/// <summary>Runs a world in a window until the player or the game ends it.</summary>
internal sealed unsafe class FrameLoop(World world, GameWindow window, DesktopDevice device, TextureCache textures, Mixer mixer)
{
    private const int MinimisedNapMilliseconds = 100;

    private readonly InputTranslator translator = new(window, world.Screen);
    private readonly ClickEcho echo = new();
    private readonly FramePacer pacer = new(window.HasVsync);
    private readonly DrawList list = new();
    private bool minimised;

    public void Run()
    {
        FitScreen();
        Draw();

        // Finding the sound card can take a while, and the picture need not wait for it.
        using var soundCard = new SoundCard(mixer, world.Host.Log);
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
        var seconds = pacer.NextFrame(window.RefreshPeriod);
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
        SDL_WaitEventTimeout(null, MinimisedNapMilliseconds);
        TakeEvents();
        pacer.Restart();
    }

    private void FitScreen()
    {
        var (width, height) = window.SizeInPixels;
        world.Screen.Fit(width, height);
    }

    private void Draw()
    {
        world.Draw(list);
        window.Show(list, world.Screen);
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
                    break;
                default:
                    if (!echo.IsEcho(next) && translator.Translate(next) is { } input)
                        world.Input.Post(input);
                    break;
            }
        }
    }

    private void SetMinimised(bool value)
    {
        if (minimised == value)
            return;
        (minimised, mixer.Paused) = (value, value);
        world.NotifyPause(value);
    }
}
