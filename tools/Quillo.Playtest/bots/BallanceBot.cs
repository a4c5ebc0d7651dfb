namespace Quillo.Playtest;

/// <summary>
/// Watches the figure tip, and every reaction time holds the finger to the side that rights it: as far as the tilt, and the
/// push that it sees in how fast the tilt grows, call for. To lose, it holds the finger to the side of the fall.
/// </summary>
public sealed class BallanceBot : Bot<GameBallance>
{
    private const float Righting = 1.5f;
    private const float Hold = -150;

    private float lastLook = float.NegativeInfinity;
    private float lastTilt;
    private float heldPush;
    private bool holding;

    private SceneObject Figure => field ??= Find(Level.shakeNames[0]);

    /// <summary>Degrees that the figure leans to the right.</summary>
    private float Tilt => Figure.LocalAngle > 180 ? 360 - Figure.LocalAngle : -Figure.LocalAngle;

    public override void MoveToWin()
    {
        if (!Level.started || Level.Now - lastLook < Child.ReactionTime)
            return;
        var (tilt, seconds) = (Tilt, Level.Now - lastLook);
        var growth = float.IsFinite(seconds) ? (tilt - lastTilt) / seconds : 0;
        (lastLook, lastTilt) = (Level.Now, tilt);
        // What tipped it beyond the finger's own push was the game's.
        var push = growth - heldPush;
        HoldAt(-Righting * tilt - push);
    }

    public override void MoveToLose()
    {
        if (Level.started)
            HoldAt(Level.forceMax);
    }

    /// <summary>Holds the finger where the pointer pushes by that many degrees a second.</summary>
    private void HoldAt(float push)
    {
        var halfWidth = Level.World.Screen.Size.X / 2 * TouchObject.getRate();
        var x = Math.Clamp(push / (Level.forceMax * 1.5f), -0.95f, 0.95f) * halfWidth;
        heldPush = x / halfWidth * Level.forceMax * 1.5f;
        if (!holding)
        {
            Child.Press(new Vector2(0, Hold));
            holding = true;
        }
        Child.Steer(new Vector2(x, Hold));
    }
}
