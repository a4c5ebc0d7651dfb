using System.Runtime.InteropServices;

namespace Quillo.Desktop;

/// <summary>One run of the game. Its world is built, and its first pictures decoded, on other threads while SDL makes the window.</summary>
internal sealed class App(Options options)
{
    private const string IconAtlas = "icon";

    private readonly ConsoleLog log = new(options.Verbose);
    private readonly TextureCache textures = new();
    private readonly Mixer mixer = new();

    public void Run()
    {
        var content = Task.Run(() => GameContent.Packaged);
        var (settings, files) = (options.LoadSettings(), options.OpenFiles());
        if (options.Scene is { } scene && !Await(content).HasScene(scene))
            throw new StartException($"unknown scene \"{scene}\"");

        using var network = new HttpNetwork();
        using var display = new Display();
        var device = new DesktopDevice(log);
        using var onInterrupt = QuitOn(PosixSignal.SIGINT, device);
        using var onTerminate = QuitOn(PosixSignal.SIGTERM, device);
        var size = options.Size ?? display.ComfortableWindow;
        var pixels = display.ExpectedPixels(size, options.Fullscreen);
        var icon = Task.Run(() => GameContent.Packaged.FindAtlas(IconAtlas)!.Texture.Decode(dense: true));
        var building = Task.Run(() => BuildWorld(settings, new Host
        {
            Content = GameContent.Packaged,
            Files = files,
            Network = network,
            Device = device,
            Log = log,
            Screen = new Screen(pixels.Width, pixels.Height),
            Audio = mixer,
            Graphics = textures,
            Seed = Random.Shared.Next(),
        }));

        using var window = new GameWindow(size, options.Fullscreen, textures);
        window.SetIcon(Await(icon));
        using var world = Await(building);
        new FrameLoop(world, window, device, textures, mixer).Run();
    }

    private static T Await<T>(Task<T> task) => task.GetAwaiter().GetResult();

    private static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopDevice device) => PosixSignalRegistration.Create(signal, context =>
    {
        // Asked a second time, the program is stuck, and the signal takes its course.
        context.Cancel = !device.WantsToQuit;
        device.Quit();
    });

    private World BuildWorld(GameSettings settings, Host host)
    {
        textures.SuitHeight(host.Screen.Height);
        var world = new World(host);
        using var scope = world.Enter();
        GameSettings.Current = settings;
        Launcher.Start(world, options.Scene);
        world.Step(0);
        return world.Scenes.Current is not null ? world : throw new StartException("the first scene could not be loaded");
    }
}
