using Quillo.Desktop;

namespace Quillo.Playtest;

/// <summary>The whole game with no window, started as the program starts it. Anything that it logs as an error stops the playtest.</summary>
public sealed class Playthrough : HeadlessRun
{
    public const int DefaultSeed = 1;

    /// <param name="scene">Null starts where a player's game would.</param>
    /// <param name="adjust">Swaps in other services, such as the files of an earlier run.</param>
    /// <param name="content">Files to lay over the packaged ones, such as a small scene that shows a fault.</param>
    public Playthrough(string? scene, int seed = DefaultSeed, Screen? screen = null, Func<Host, Host>? adjust = null, MemorySource? content = null)
        : base(content is null ? GameContent.Packaged : new ContentLibrary(GameContent.Format, FolderSource.Packaged, content), seed,
            host => (adjust ?? (same => same))(host with { Screen = screen ?? host.Screen }))
    {
        if (scene is not null && !World.Content.HasScene(scene))
        {
            Dispose();
            throw new PlaytestException($"There is no scene \"{scene}\".");
        }

        Stepped += CheckLog;
        Launcher.Start(World, scene);
    }

    /// <summary>Without one, no screenshots are taken.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>The menu on top, once it waits for a choice.</summary>
    public static Menu? ReadyMenu => Menu.OpenMenus is [.., { IsWaitingForChoice: true } menu] ? menu : null;

    public void Shoot(string name)
    {
        if (ShotsFolder is not null)
            Screenshot.Save(World, Path.Combine(Directory.CreateDirectory(ShotsFolder).FullName, $"{name}.png"));
    }

    /// <summary>Waits until the page or level of that name is there and the curtain is down.</summary>
    public Game WaitForPage(string name)
    {
        WaitUntil(() => Game.currGame is { IsClosing: false, frozen: false } page && page.Obj.Name == name && !World.Movies.IsPlaying,
            what: $"the page \"{name}\"");
        return Game.currGame!;
    }

    private void CheckLog()
    {
        // A warning is a missing glyph or picture.
        if (Log.Errors.Count + Log.Warnings.Count > 0)
            throw new PlaytestException($"The game logged: {Log.Errors.Concat(Log.Warnings).First()}");
    }
}
