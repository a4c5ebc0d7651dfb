namespace Quillo.Gameplay.Tests;

/// <summary>A headless world with the packaged content, a camera and the root object, but no page: a bench for single objects.</summary>
public sealed class GameplayRun : HeadlessRun
{
    private static readonly SceneFormat Format =
        new(SceneFormat.ComponentsBeside(typeof(GameContent), typeof(GameplayRun)), GameContent.Shorthands);

    private static readonly ContentLibrary Packaged = new(Format, FolderSource.Packaged);

    /// <param name="extra">Files to lay over the packaged ones, such as "templates/THING.yaml".</param>
    public GameplayRun(MemorySource? extra = null, int seed = 1, Func<Host, Host>? adjust = null)
        : base(extra is null ? Packaged : new ContentLibrary(Format, FolderSource.Packaged, extra), seed, adjust)
    {
        World.Scenes.AddText("- use: CAMERA");
        Page = new SceneObject("page", ObjBase.initROOT());
        Messages = Page.Add<MessageRecorder>().Messages;
        PUBLIC.closeDarkness();
    }

    /// <summary>Stands in for a page: it lies under the root object, and what is loaded lies under it.</summary>
    public SceneObject Page { get; }

    /// <summary>Every message that has been broadcast, in order.</summary>
    public List<string> Messages { get; }

    /// <summary>Adds objects written as in a scene file, runs their first frame, and returns the first of them.</summary>
    public SceneObject Load(string yaml)
    {
        var first = World.Scenes.AddText(yaml, Page)[0];
        Step();
        return first;
    }

    public T Load<T>(string yaml) where T : class => Load(yaml).Get<T>()!;

    /// <summary>Puts a message on the bus.</summary>
    public void Send(string message) => ObjBase.SendMessageUp(message);

    private sealed class MessageRecorder : ObjBase
    {
        public List<string> Messages { get; } = [];

        public override void CatchMessage(string message) => Messages.Add(message);
    }
}
