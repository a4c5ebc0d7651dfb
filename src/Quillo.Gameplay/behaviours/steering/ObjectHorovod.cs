/*
 * Moves the children round by setting their positions from the clock. The first frame takes the
 * box they stand in for the centre and radii, and stores a start angle and a distance factor for
 * each; children added later do not join. Each position is worked out afresh from the time since
 * the start, so no error builds up.
 */
namespace Quillo.Gameplay;

/// <summary>A ring dance: the children circle an ellipse that is fitted to where they stand.</summary>
public class ObjectHorovod : TouchObject
{
    /// <summary>Seconds for a turn.</summary>
    public float rotationTime = 1;

    /// <summary>Above 0, anticlockwise.</summary>
    public int dir = 1;

    private (SceneObject Obj, float Angle, float Rate)[] dancers = [];
    private Vector2 center;
    private Vector2 radii;
    private float startTime;

    protected override void OnFirstFrame()
    {
        dir = dir > 0 ? 1 : -1;
        startTime = Now;
        if (rotationTime > 0 && Obj.Children.Count > 0)
            init();
        else
            Log.Error($"{Obj} needs children and a rotationTime to dance");
    }

    // The dance goes on while the object is frozen.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (rotationTime <= 0)
            return;
        // With a rotationTime of 4, 5 seconds make 1.25 turns, and the remainder of 0.25 gives 90
        // degrees.
        var turned = dir * 360 * ((Now - startTime) / rotationTime % 1);
        foreach (var (dancer, angle, rate) in dancers)
            dancer.LocalPosition = (center + Angles.Direction(angle + turned) * radii * rate).AtZ(dancer.LocalPosition.Z);
    }

    private void init()
    {
        var places = Obj.Children.Select(child => child.LocalPosition.XY()).ToList();
        var (min, max) = (places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        (center, radii) = ((min + max) / 2, (max - min) / 2);
        dancers = [.. Obj.Children.Select(Join)];
    }

    private (SceneObject, float, float) Join(SceneObject child)
    {
        var offset = child.LocalPosition.XY() - center;
        var angle = Angles.Of(offset);
        var ring = (Angles.Direction(angle) * radii).Length();
        // The root draws a child part of the way to the ellipse: 81 out where the ellipse is 100
        // out gives 0.9, so 90. The ring is 0 if all stand on one point.
        return (child, angle, ring > 0 ? MathF.Sqrt(offset.Length() / ring) : 0);
    }
}
