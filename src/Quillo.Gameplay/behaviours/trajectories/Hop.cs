namespace Quillo.Gameplay;

/// <summary>The parabola of a jump.</summary>
internal static class Hop
{
    /// <summary>0 at take-off, 1 at half time, 0 again on landing and ever lower after that.</summary>
    public static float Height(float seconds, float jumpTime) => 4 * seconds / jumpTime * (1 - seconds / jumpTime);

    public static bool CanTake(SceneObject obj, float jumpTime)
    {
        if (jumpTime <= 0)
            Log.Error($"{obj} cannot jump in no time");
        return jumpTime > 0;
    }
}
