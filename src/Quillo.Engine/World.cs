namespace Quillo.Engine;

/// <summary>One running game: its objects, clocks and random generator, on the services of its <see cref="Host"/>.</summary>
public sealed class World : IDisposable
{
    /// <summary>A longer frame counts as this long, so that a stall never makes things jump.</summary>
    public const float LongestFrame = 0.1f;

    [ThreadStatic]
    private static World? current;

    private readonly List<Clock> clocks = [];
    private readonly List<Action> endOfFrame = [];
    private readonly WorldState state = new();
    private readonly ScenePainter painter = new();
    private readonly HashSet<Texture> texturesInUse = [];
    private bool releaseTextures;
    private double realTime;
    private int lastId;

    public World(Host host)
    {
        Host = host;
        Random = new Rng(host.Seed);
        Scenes = new SceneLoader(this);
        Templates = new TemplateCache(this);
        Physics = new PhysicsSpace(this);
        Ui = new UiLayer(this);
        Web = new WebClient(host.Network);
        Movies = new MoviePlayer(this);
    }

    /// <summary>The world that this thread is running.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public Host Host { get; }
    public ContentLibrary Content => Host.Content;
    public Screen Screen => Host.Screen;
    public Input Input => Host.Input;
    public Rng Random { get; }
    public SceneLoader Scenes { get; }
    public TemplateCache Templates { get; }
    public PhysicsSpace Physics { get; }
    public UiLayer Ui { get; }
    public WebClient Web { get; }

    public MoviePlayer Movies { get; }

    /// <summary>The clock of every object that has not been given another. It never stops.</summary>
    public Clock Clock { get; } = new();

    /// <summary>Seconds since the start, with long frames counted in full.</summary>
    public float RealTime => (float)realTime;

    public long Frame { get; private set; }

    /// <summary>The objects that have no parent, oldest first.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>The oldest active camera.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[0] : null;

    internal List<SceneObject> RootList { get; } = [];
    internal List<Camera> Cameras { get; } = [];
    internal ComponentRunner Components { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal List<ClipPlayer> ClipPlayers { get; } = [];

    /// <summary>Makes this the current world until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    /// <summary>This world's one <typeparamref name="T"/>, made on first use: where static facades keep their state.</summary>
    public T State<T>() where T : class, new() => state.Get<T>();

    /// <summary>Runs one frame that took <paramref name="seconds"/>. While a movie plays, the frame is the movie's.</summary>
    public void Step(float seconds)
    {
        using var scope = Enter();
        if (Movies.TakeFrame(seconds))
            return;

        Frame++;
        realTime += seconds;
        AdvanceClocks(Math.Clamp(seconds, 0, LongestFrame));

        Input.BeginFrame();
        Web.FinishRequests();
        Scenes.ApplyChanges();
        Ui.Dispatch();
        Physics.Advance();
        Components.RunFrame();
        Routines.Advance(Frame);
        Tweens.Advance();
        AdvanceClips();
        Components.RunFirstFrames();
        FinishFrame();
    }

    /// <summary>Replaces the contents of <paramref name="list"/> with what the main camera sees, or with the movie that plays.</summary>
    public void Draw(DrawList list)
    {
        using var scope = Enter();
        if (Movies.IsPlaying)
        {
            Movies.Draw(list);
            list.Finish();
        }
        else
            painter.Paint(this, list);
    }

    /// <summary>Runs <paramref name="action"/> after everything else in this frame, before it is drawn.</summary>
    public void AtEndOfFrame(Action action) => endOfFrame.Add(action);

    /// <summary>Lets the host drop, at the end of the frame, the pixels of every texture that no object shows.</summary>
    public void ReleaseUnusedAssets() => releaseTextures = true;

    /// <summary>Every object in tree order, inactive ones included.</summary>
    public IEnumerable<SceneObject> AllObjects() => RootList.SelectMany(root => root.SelfAndDescendants());

    /// <summary>The first active object of that name.</summary>
    public SceneObject? Find(string name) => AllObjects().FirstOrDefault(obj => obj.IsActive && obj.Name == name);

    /// <summary>The active objects with that tag, in tree order.</summary>
    public SceneObject[] FindTagged(string tag) => [.. AllObjects().Where(obj => obj.IsActive && obj.Tag == tag)];

    /// <summary>The components of that type on active objects, in tree order.</summary>
    public T[] FindAll<T>() where T : class => [.. RootList.SelectMany(root => root.GetInTree<T>())];

    /// <summary>Tells every <see cref="IAppListener"/> that the window has been minimised, or brought back.</summary>
    public void NotifyPause(bool paused)
    {
        using var scope = Enter();
        foreach (var listener in FindAll<IAppListener>())
            Guard.Run(() => listener.OnAppPause(paused));
    }

    public void Dispose()
    {
        using var scope = Enter();
        foreach (var listener in FindAll<IAppListener>())
            Guard.Run(listener.OnAppQuit);
        Movies.Close();
        DestroyEverything();
        Physics.DropEmptySimulations();
        Web.Dispose();
    }

    internal int NextId() => ++lastId;

    internal Clock StartClock()
    {
        var clock = new Clock(Clock);
        clocks.Add(clock);
        return clock;
    }

    internal void DropClock(Clock clock) => clocks.Remove(clock);

    internal void DestroyEverything()
    {
        foreach (var root in RootList.ToArray())
            root.Destroy();
    }

    private void AdvanceClocks(float seconds)
    {
        Clock.Advance(seconds);
        foreach (var clock in clocks)
            clock.Advance(seconds);
    }

    private void AdvanceClips()
    {
        // Posing may switch objects on and off, and with them other players.
        using var players = PooledList<ClipPlayer>.CopyOf(ClipPlayers);
        foreach (var player in players.Items)
            Guard.Run(player, static player => player.Advance());
    }

    private void FinishFrame()
    {
        for (var i = 0; i < endOfFrame.Count; i++)
        {
            Guard.Run(endOfFrame[i]);
            if (i == endOfFrame.Count - 1)
                Components.RunFirstFrames();
        }

        endOfFrame.Clear();

        if (releaseTextures)
            ReleaseTextures();
    }

    private void ReleaseTextures()
    {
        releaseTextures = false;
        foreach (var root in RootList)
            CollectTextures(root);
        Host.Graphics?.ReleaseAllBut(texturesInUse);
        texturesInUse.Clear();
    }

    private void CollectTextures(SceneObject obj)
    {
        if (obj.Visual?.Texture is { } texture)
            texturesInUse.Add(texture);
        foreach (var child in obj.ChildList)
            CollectTextures(child);
    }

    public readonly struct Scope(World? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
