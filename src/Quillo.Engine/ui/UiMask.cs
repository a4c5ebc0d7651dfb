namespace Quillo.Engine;

/// <summary>On a canvas, cuts its whole tree off at the edges of its <see cref="UiRect"/>, for the eye and the pointer.</summary>
public sealed class UiMask : Component
{
    /// <summary>What <paramref name="obj"/> lets through, in its own space; null if it is no mask.</summary>
    internal static Rect? WindowOf(SceneObject obj) => obj.Get<UiMask>() is { IsRunning: true } ? obj.Get<UiRect>()?.Bounds : null;
}
