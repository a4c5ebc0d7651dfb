namespace Quillo.Engine;

/// <summary>Starts and stops tweens. A new one replaces a running one of its kind, whose completion is then never called.</summary>
public static class Tweens
{
    /// <summary>Moves to a position in the world.</summary>
    public static Tween TweenPosition(this SceneObject obj, Vector3 to, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var from = obj.Position;
        return Start(obj, TweenKind.Move, seconds, ease, onComplete, t => obj.Position = Mix(from, to, t));
    }

    public static Tween TweenLocalPosition(this SceneObject obj, Vector3 to, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var from = obj.LocalPosition;
        return Start(obj, TweenKind.Move, seconds, ease, onComplete, t => obj.LocalPosition = Mix(from, to, t));
    }

    /// <summary>Changes the local scale.</summary>
    public static Tween TweenScale(this SceneObject obj, Vector3 to, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var from = obj.LocalScale;
        return Start(obj, TweenKind.Scale, seconds, ease, onComplete, t => obj.LocalScale = Mix(from, to, t));
    }

    /// <summary>Turns by that many degrees about the object's own axes, which may be more than a full turn.</summary>
    public static Tween TweenTurnBy(this SceneObject obj, Vector3 degrees, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var from = obj.LocalRotation;
        return Start(obj, TweenKind.Turn, seconds, ease, onComplete, t => obj.LocalRotation = from * Angles.ToRotation(degrees * t));
    }

    /// <summary>Fades the object and its descendants, each from the alpha that it has.</summary>
    public static Tween TweenAlpha(this SceneObject obj, float to, float seconds, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var visuals = obj.GetInTree<Visual>(includeInactive: true).ConvertAll(visual => (visual, visual.Alpha));
        return Start(obj, TweenKind.Fade, seconds, ease, onComplete, t =>
        {
            foreach (var (visual, from) in visuals)
                visual.Alpha = Mix(from, to, t);
        });
    }

    public static Tween TweenSound(this AudioSource source, float volume, float pitch, float seconds, Action? onComplete = null)
    {
        var from = (source.Volume, source.Pitch);
        return Start(source.Obj, TweenKind.Sound, seconds, Ease.Linear, onComplete,
            t => (source.Volume, source.Pitch) = (Mix(from.Volume, volume, t), Mix(from.Pitch, pitch, t)));
    }

    /// <summary>Ends the object's tweens where they are, without their completions.</summary>
    public static void StopTweens(this SceneObject obj, bool withDescendants = false)
    {
        foreach (var tween in obj.World.Tweens.All)
            tween.IsCancelled |= withDescendants ? tween.Target.IsWithin(obj) : tween.Target == obj;
    }

    public static void PauseTweens(this SceneObject obj) => SetPaused(obj, true);

    public static void ResumeTweens(this SceneObject obj) => SetPaused(obj, false);

    public static bool IsTweening(this SceneObject obj)
    {
        foreach (var tween in obj.World.Tweens.All)
        {
            if (tween.Target == obj && !tween.IsCancelled && !tween.HasArrived)
                return true;
        }

        return false;
    }

    private static void SetPaused(SceneObject obj, bool paused)
    {
        foreach (var tween in obj.World.Tweens.All)
        {
            if (tween.Target == obj)
                tween.IsPaused = paused;
        }
    }

    private static Tween Start(SceneObject obj, TweenKind kind, float seconds, Ease ease, Action? onComplete, Action<float> apply) =>
        obj.World.Tweens.Start(new Tween(obj, kind, seconds, ease, onComplete, apply));

    // Written so that an axis that does not change stays put and the end is met exactly.
    private static Vector3 Mix(Vector3 from, Vector3 to, float t) => t == 1 ? to : from + (to - from) * t;

    private static float Mix(float from, float to, float t) => t == 1 ? to : from + (to - from) * t;
}
