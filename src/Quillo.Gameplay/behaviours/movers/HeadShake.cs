namespace Quillo.Gameplay;

/// <summary>
/// Shakes its object from side to side and back to rest, as a head says no: how a button answers a press that can do
/// nothing now. Unlike <see cref="ObjectOscillator"/> it never starts at a tap of its object, so that it can sit on a
/// button whose other taps do act.
/// </summary>
public sealed class HeadShake : ObjBase
{
    private const float ShakeTime = 0.4f;
    private const float DefaultReach = 16;
    private const int Swings = 2;

    private float startTime = -1;
    private float reach = DefaultReach;
    private Vector3 rest;
    private SceneObject? restParent;

    public bool IsShaking => startTime >= 0;

    /// <summary>Shakes the object, from the start again when it is shaking already.</summary>
    /// <param name="reach">How far, in its parent's units, the first swing goes to each side.</param>
    public static void Play(SceneObject? obj, float reach = DefaultReach) => obj?.GetOrAdd<HeadShake>().Begin(reach);

    protected override void OnFrame()
    {
        if (!IsShaking)
            return;
        // Taken up by another parent and placed anew, the object has a rest that is no longer this one's to give back.
        if (Obj.Parent != restParent)
        {
            startTime = -1;
            return;
        }

        var progress = (Now - startTime) / ShakeTime;
        if (progress >= 1)
        {
            Obj.LocalPosition = rest;
            startTime = -1;
            return;
        }
        Obj.LocalPosition = rest + Vector3.UnitX * (float.SinPi(2 * Swings * progress) * reach * (1 - progress));
    }

    private void Begin(float reach)
    {
        if (!IsShaking)
            (rest, restParent) = (Obj.LocalPosition, Obj.Parent);
        (startTime, this.reach) = (Now, reach);
    }
}
