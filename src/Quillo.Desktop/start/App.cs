/*
 * Starts the game along two paths and joins them before the first frame is shown. Launch builds
 * the world on a pool thread while Play opens the display; once the display has given the pixel
 * size, RunFirstFrame continues from the launched world as the window is made. Play then waits for
 * both and hands world, window, textures and mixer to the frame loop. Failures on the other
 * threads surface where Play awaits them.
 */
using System.Runtime.InteropServices;

namespace Quillo.Desktop;

/// <summary>One run of the game. Its world is built, and its first pictures decoded, on other threads while SDL makes the window.</summary>
internal sealed class App(Options options)
{
    private const string IconAtlas = "icon";

    private readonly TextureCache textures = new();
    private readonly Mixer mixer = new();

    public void Run()
    {
        var log = new ConsoleLog(options.Verbose);
        var device = new DesktopDevice(log);
        // The handlers stay in force until Play has returned or thrown.
        using (QuitOn(PosixSignal.SIGINT, device, log))
        using (QuitOn(PosixSignal.SIGTERM, device, log))
        using (QuitOn(PosixSignal.SIGHUP, device, log))
            Play(log, device);
        log.Write(LogLevel.Info, $"the game ends: {device.EndReason}");
    }

    private void Play(ConsoleLog log, DesktopDevice device)
    {
        var icon = Task.Run(() => GameContent.Packaged.FindAtlas(IconAtlas)!.Texture.Decode(dense: true));
        using var network = new HttpNetwork();
        var launched = Task.Run(() => Launch(log, device, network));

        using var display = OpenDisplay(launched);
        var size = options.Size ?? display.ComfortableWindow;
        var pixels = display.ExpectedPixels(size, options.Fullscreen);
        // This runs even if the launch failed: Await then rethrows inside it, and the same
        // exception comes out at the wait for the ready world.
        var ready = launched.ContinueWith(world => RunFirstFrame(Await(world), pixels), TaskScheduler.Default);
        using var window = new GameWindow(size, options.Fullscreen, textures);
        window.SetIcon(Await(icon));
        if (window.ShowsChangesOnly)
            log.Write(LogLevel.Info, "the processor draws, so each frame is drawn and shown only where it changed");
        // Disposal runs in reverse, so the world goes before the window, the display and the
        // network.
        using var world = Await(ready);
        new FrameLoop(world, window, device, textures, mixer).Run();
    }

    /// <summary>
    /// Rethrows the task's own exception, where Result would wrap it in an AggregateException that
    /// Main's filter does not match.
    /// </summary>
    private static T Await<T>(Task<T> task) => task.GetAwaiter().GetResult();

    private static Display OpenDisplay(Task<World> launched)
    {
        try
        {
            return new Display();
        }
        catch (SdlException)
        {
            // What is wrong with the options is told first, display or none.
            Await(launched);
            throw;
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopDevice device, ILog log) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Asked a second time, the program is stuck, and the signal takes its course.
            context.Cancel = !device.WantsToQuit;
            if (!context.Cancel)
                log.Write(LogLevel.Info, $"the game ends at once: {signal} came again");
            device.Quit($"{signal} asked it to stop");
        });

    private World Launch(ILog log, IDevice device, INetwork network)
    {
        var settings = options.LoadSettings();
        if (options.Scene is { } scene && !GameContent.Packaged.HasScene(scene))
            throw new StartException($"unknown scene \"{scene}\"");
        // The screen starts at the smallest window size, as the real one is not known yet;
        // RunFirstFrame fits it.
        var world = new World(new Host
        {
            Files = options.OpenFiles(),
            Content = GameContent.Packaged,
            Network = network,
            Device = device,
            Log = log,
            Screen = new Screen(WindowSize.Smallest.Width, WindowSize.Smallest.Height),
            Audio = mixer,
            Graphics = textures,
            Seed = Random.Shared.Next(),
        });
        using var scope = world.Enter();
        GameSettings.Current = settings;
        Launcher.Start(world, options.Scene);
        return world;
    }

    private World RunFirstFrame(World world, WindowSize pixels)
    {
        world.Screen.Fit(pixels.Width, pixels.Height);
        // Needs the fitted height, and comes before the step so that pictures requested there are
        // decoded at the right density: a height of 1080 is over 850 and gets two pixels a unit.
        textures.SuitHeight(world.Screen.Height);
        world.Step(0);
        return world.Scenes.Current is not null ? world : throw new StartException("the first scene could not be loaded");
    }
}
