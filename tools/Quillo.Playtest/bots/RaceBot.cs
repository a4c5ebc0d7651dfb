namespace Quillo.Playtest;

/// <summary>Holds a finger down as a joystick and steers to where the coming obstacles will not be, or into them to lose.</summary>
public sealed class RaceBot : Bot<GameRace>
{
    private const float Reach = 340;
    private const float Steering = 0.9f;
    private const float Lean = 320;

    private Vector2? hold;

    private SceneObject Racer => field ??= Find(Level.racerName!);

    public override void MoveToWin() => Steer(threats => Enumerable.Range(-17, 35).Select(step => step * 20f)
        .MaxBy(x => (threats.Count == 0 ? Reach : threats.Min(threat => Math.Abs(threat - x))) - 0.2f * Math.Abs(x - Racer.Position.X)));

    public override void MoveToLose() => Steer(threats => threats.Count > 0 ? threats[0] : Racer.Position.X);

    private void Steer(Func<List<float>, float> choose)
    {
        if (!Level.started)
            return;
        hold ??= HoldDown();
        var target = choose(Coming());
        var lean = Math.Clamp((target - Racer.Position.X) * Steering, -Lean, Lean);
        Child.Steer(hold.Value + new Vector2(lean, 0));
    }

    private Vector2 HoldDown()
    {
        var point = new Vector2(0, -150);
        Child.Press(point);
        return point;
    }

    /// <summary>Where the obstacles on their way will cross the racer's line, the soonest first.</summary>
    private List<float> Coming()
    {
        var line = Racer.LocalPosition.Y;
        return [.. Level.Obj.GetInTree<GameRace_Item>()
            .Where(item => !item.yCheckDone && item.Obj.LocalPosition.Y > line)
            .OrderBy(item => item.Obj.LocalPosition.Y)
            .Select(item => CrossingX(item.Obj.LocalPosition.XY(), item.posTo.XY(), line))];
    }

    private static float CrossingX(Vector2 at, Vector2 to, float line) =>
        at.Y == to.Y ? at.X : at.X + (to.X - at.X) * (at.Y - line) / (at.Y - to.Y);
}
