namespace Quillo.Gameplay;

/// <summary>Brings an object that leaves the screen on one side back in from the other.</summary>
public class ObjectOnScreen : ObjBase
{
    /// <summary>It comes back a little inside the margin, so as not to be sent straight back again.</summary>
    private const float ReturnShare = 0.9f;

    /// <summary>How far beyond the left and right edges it may go.</summary>
    public float dx;

    /// <summary>How far beyond the top and bottom edges it may go.</summary>
    public float dy;

    protected override void OnFrame()
    {
        if (frozen)
            return;

        var (position, half) = (Obj.Position, ScreenExtent.Half);
        var wrapped = position with { X = Wrap(position.X, half.X, dx), Y = Wrap(position.Y, half.Y, dy) };
        if (wrapped != position)
            Obj.Position = wrapped;
    }

    private static float Wrap(float p, float half, float margin) =>
        Math.Abs(p) >= half + margin ? -MathF.CopySign(half + ReturnShare * margin, p) : p;
}
