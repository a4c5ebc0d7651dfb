namespace Quillo.Gameplay;

/// <summary>
/// Shakes its object from side to side and back to rest, as a head says no: how a button answers a press that can do
/// nothing now.
/// </summary>
public sealed class HeadShake : ObjBase
{
    private const float ShakeTime = 0.4f;
    private const float DefaultAngle = 14;
    private const int Swings = 2;

    private float startTime = -1;
    private float angleMax = DefaultAngle;
    private Quaternion rest;

    public bool IsShaking => startTime >= 0;

    /// <summary>Shakes the object, from the start again when it is shaking already.</summary>
    /// <param name="angle">Degrees of the first swing to each side.</param>
    public static void Play(SceneObject? obj, float angle = DefaultAngle) => obj?.GetOrAdd<HeadShake>().Begin(angle);

    protected override void OnFrame()
    {
        if (!IsShaking)
            return;

        var progress = (Now - startTime) / ShakeTime;
        if (progress >= 1)
        {
            Obj.LocalRotation = rest;
            startTime = -1;
            return;
        }
        Obj.LocalRotation = Angles.AboutZ(float.SinPi(2 * Swings * progress) * angleMax * (1 - progress)) * rest;
    }

    private void Begin(float angle)
    {
        if (!IsShaking)
            rest = Obj.LocalRotation;
        (startTime, angleMax) = (Now, angle);
    }
}
