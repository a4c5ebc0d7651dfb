using System.Runtime.CompilerServices;

namespace Quillo.Engine;

/// <summary>
/// A world with no window, stepped by hand at 60 frames a second and played through the real input path. It is the current
/// world of its thread until disposed, and any exception that it logs is thrown from the step.
/// </summary>
public class HeadlessRun : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly World.Scope scope;

    /// <param name="adjust">Swaps in other services, such as real files or another screen size.</param>
    public HeadlessRun(ContentLibrary content, int seed = 1, Func<Host, Host>? adjust = null)
    {
        var host = new Host
        {
            Content = content,
            Files = Files,
            Network = Network,
            Device = Device,
            Log = Log,
            Screen = new Screen(1024, 768),
            Seed = seed,
        };
        World = new World(adjust?.Invoke(host) ?? host);
        scope = World.Enter();
    }

    /// <summary>Raised before every frame, so that the frame alone can be measured.</summary>
    public event Action? Stepping;

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public World World { get; }
    public HeadlessLog Log { get; } = new();
    public HeadlessDevice Device { get; } = new();
    public HeadlessNetwork Network { get; } = new();
    public MemoryFiles Files { get; } = new();

    /// <summary>The first active object of that name.</summary>
    public SceneObject this[string name] => World.Find(name) ?? throw new InvalidOperationException($"No active object is named \"{name}\".");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Device.UtcNow += TimeSpan.FromSeconds(FrameTime);
            Stepping?.Invoke();
            World.Step(FrameTime);
            if (Log.Exceptions.Count > 0)
                throw new InvalidOperationException($"The game logged an exception: {Log.Exceptions[0]}");
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Steps until the condition holds, and throws if that takes more than <paramref name="limit"/> seconds of game time.</summary>
    public void WaitUntil(Func<bool> condition, float limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameTime > limit)
                throw new TimeoutException($"Still waiting after {limit} s for {what}");
            Step();
        }
    }

    /// <summary>Presses the mouse button at a point of the world, and steps a frame.</summary>
    public void Press(Vector2 point) => Send(InputEvent.MouseDown(ToScreen(point)));

    public void MoveTo(Vector2 point) => Send(InputEvent.MouseMove(ToScreen(point)));

    public void Release() => Send(InputEvent.MouseUp());

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Taps where the object is, which reaches it only if nothing lies in the way.</summary>
    public void Tap(SceneObject obj) => Tap(MiddleOf(obj));

    /// <summary>Moves the pointer from where it is in a straight line, at that many units a second.</summary>
    public void Glide(Vector2 to, float speed = 800)
    {
        var from = MainCamera.ScreenToWorld(World.Input.MousePosition).XY();
        var frames = (int)MathF.Ceiling(Vector2.Distance(from, to) / (speed * FrameTime));
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
    }

    public void Drag(Vector2 from, Vector2 to, float speed = 800)
    {
        Press(from);
        Glide(to, speed);
        Release();
    }

    public void Hit(Key key)
    {
        Send(InputEvent.KeyDown(key));
        Send(InputEvent.KeyUp(key));
    }

    public void Type(string text) => Send(InputEvent.Text(text));

    /// <summary>Posts an event and steps a frame.</summary>
    public void Send(InputEvent inputEvent)
    {
        World.Input.Post(inputEvent);
        Step();
    }

    public Vector2 ToScreen(Vector2 point) => MainCamera.WorldToScreen(point.AtZ());

    /// <summary>Where a player would aim at the object.</summary>
    public static Vector2 MiddleOf(SceneObject obj) => obj.GetUpwards<Canvas>() is { } canvas && obj.World.MainCamera is { } camera
        ? camera.ScreenToWorld(canvas.ToScreen(obj)).XY()
        : (obj.Collider?.WorldCenter ?? obj.ToWorldPoint((obj.Visual?.Bounds.Center ?? default).AtZ())).XY();

    public void Dispose()
    {
        World.Dispose();
        scope.Dispose();
        GC.SuppressFinalize(this);
    }

    private Camera MainCamera =>
        (World.Movies.World ?? World).MainCamera ?? throw new InvalidOperationException("There is no camera to aim through.");
}
