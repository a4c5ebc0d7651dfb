namespace Quillo.Playtest;

/// <summary>
/// Random input with no aim and no patience: taps, double taps, drags, two fingers, keys, resizes and minimising. Half of the
/// presses land on something that can be touched, so that the monkey gets past the first page.
/// </summary>
public sealed class Monkey(Playthrough game, int seed)
{
    private const float LongestRest = 2;
    private const long FirstFinger = 1;

    private static readonly Key[] Keys = [Key.Escape, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.Menu];

    private readonly Random random = new(seed);

    /// <summary>Does one random thing, which takes at least a frame.</summary>
    public void Act()
    {
        var roll = random.NextDouble();
        if (roll < 0.35)
            Tap(AnyPoint());
        else if (roll < 0.45)
            DoubleTap(AnyPoint());
        else if (roll < 0.62)
            Drag(AnyPoint(), AnyPoint());
        else if (roll < 0.7)
            TwoFingers();
        else if (roll < 0.8)
            game.Hit(Keys[random.Next(Keys.Length)]);
        else if (roll < 0.83)
            Resize();
        else if (roll < 0.85)
            Minimise();
        else
            game.Wait(Between(HeadlessRun.FrameTime, LongestRest));
    }

    private void Tap(Vector2 pixel)
    {
        game.Send(InputEvent.MouseDown(pixel));
        game.Send(InputEvent.MouseUp());
    }

    private void DoubleTap(Vector2 pixel)
    {
        Tap(pixel);
        game.Step(random.Next(0, 12));
        Tap(pixel);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        game.Send(InputEvent.MouseDown(from));
        var frames = random.Next(1, 90);
        for (var i = 1; i <= frames; i++)
            game.Send(InputEvent.MouseMove(Vector2.Lerp(from, to, (float)i / frames)));
        game.Send(InputEvent.MouseUp());
    }

    /// <summary>Two fingers go down one after the other, move apart or together, and lift in either order.</summary>
    private void TwoFingers()
    {
        var (first, second) = (FirstFinger, FirstFinger + 1L);
        var (a, b) = (ScreenPoint(), ScreenPoint());
        var (toA, toB) = (ScreenPoint(), ScreenPoint());
        game.Send(InputEvent.FingerDown(first, a));
        game.Send(InputEvent.FingerDown(second, b));
        var frames = random.Next(1, 40);
        for (var i = 1; i <= frames; i++)
        {
            game.World.Input.Post(InputEvent.FingerMove(first, Vector2.Lerp(a, toA, (float)i / frames)));
            game.Send(InputEvent.FingerMove(second, Vector2.Lerp(b, toB, (float)i / frames)));
        }
        if (random.Next(2) == 0)
            (first, second) = (second, first);
        game.Send(InputEvent.FingerUp(first));
        game.Send(InputEvent.FingerUp(second));
    }

    /// <summary>Any window from a narrow one to a wide one, with bars beyond the ratios that the game is drawn at.</summary>
    private void Resize()
    {
        var height = random.Next(240, 1440);
        game.World.Screen.Fit((int)(height * Between(1, 2.6f)), height);
        game.Step();
    }

    /// <summary>As the window does it: focus goes, the app is told, no frame runs while the wall clock moves on.</summary>
    private void Minimise()
    {
        game.Send(InputEvent.FocusLost());
        game.World.NotifyPause(true);
        game.Device.UtcNow += TimeSpan.FromSeconds(Between(1, 600));
        game.World.NotifyPause(false);
        game.Step();
    }

    /// <summary>A pixel of the screen.</summary>
    private Vector2 AnyPoint()
    {
        if (random.Next(2) == 0 && game.World.MainCamera is not null && Touchable() is { Count: > 0 } targets)
            return game.ToScreen(HeadlessRun.MiddleOf(targets[random.Next(targets.Count)]));
        return ScreenPoint();
    }

    private Vector2 ScreenPoint() => new(Between(0, game.World.Screen.Width), Between(0, game.World.Screen.Height));

    private List<SceneObject> Touchable() =>
    [
        .. game.World.FindAll<Collider>().Where(collider => collider.Enabled).Select(collider => collider.Obj),
        .. game.World.AllObjects().Where(obj => obj.IsActive && obj.Name.StartsWith("button-", StringComparison.Ordinal)),
    ];

    private float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());
}
