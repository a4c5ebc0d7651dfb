namespace Quillo.Gameplay;

/// <summary>Flies on a parabola until it reaches its target, strikes an obstacle or comes down on the floor.</summary>
public class ObjectBallistic : ObjBase
{
    /// <summary>In units for each unit of its own time.</summary>
    public Vector3 velocity;

    /// <summary>Units of its own time in a second.</summary>
    public float timeRate = 10;

    public float g = 9.8f;
    public float floorY;
    public string? targetName;

    /// <summary>Used when no object bears the target's name. Like <see cref="obstacleTag"/>, it takes a body to feel the contact.</summary>
    public string? targetTag;

    public float targetRadius = 100;
    public string? obstacleTag;
    public bool startOnAwake = true;
    public string? onObstacleMessage;
    public string? onFloorMessage;
    public string? onTargetMessage;
    public Action? onFloorAction;
    public Action<int>? onTargetAction;
    public Action<int>? onObstacleAction;

    private readonly List<Vector3> posList = [];
    private SceneObject? target;
    private Vector3 startPos;
    private float startTime;
    private bool flying;
    private int obstacleBumpId;
    private int targetBumpId;

    /// <summary>The height above <paramref name="x"/> of a flight that starts at <paramref name="p"/>.</summary>
    public static float calcY(Vector3 p, float x, Vector3 v, float g) => v.X == 0 ? p.Y : calcPos(p, v, (x - p.X) / v.X, g).Y;

    public static Vector3 calcPos(Vector3 p, Vector3 v, float t, float g) => p + new Vector3(v.X * t, v.Y * t - g * t * t / 2, 0);

    /// <summary>How far a flight gets before it comes down to that height; to its peak, if it never gets so high.</summary>
    public static float calcMaxDist(Vector3 v, float yTo, float g) =>
        g == 0 ? 0 : v.X * (v.Y + MathF.Sqrt(Math.Max(0, v.Y * v.Y - 2 * g * yTo))) / g;

    public void Throw()
    {
        obstacleBumpId = targetBumpId = 0;
        target = string.IsNullOrEmpty(targetName) ? null : World.Find(targetName);
        (startPos, startTime, flying) = (Obj.LocalPosition, Now, true);
        posList.Clear();
        posList.Add(Obj.Position);
    }

    /// <summary>Throws so as to pass through the point after <paramref name="dt"/> seconds.</summary>
    public void Throw(Vector3 point, float dt)
    {
        var time = timeRate * dt;
        if (time == 0)
        {
            Log.Error($"{Obj} cannot fly to a point in no time");
            return;
        }

        velocity = ((point - Obj.Position).XY() / time + Vector2.UnitY * time * g / 2).AtZ();
        Throw();
    }

    public void Throw(SceneObject? obj, float dt)
    {
        if (!obj.IsAlive())
            return;
        targetName = obj.Name;
        if (obj.Tag != SceneObject.NoTag)
            targetTag = obj.Tag;
        Throw(obj.Position, dt);
    }

    protected override void OnFirstFrame()
    {
        if (startOnAwake)
            Throw();
    }

    protected override void OnFrame()
    {
        if (!flying || (!target.IsAlive() && string.IsNullOrEmpty(targetTag)))
            return;

        Obj.LocalPosition = calcPos(startPos, velocity, (Now - startTime) * timeRate, g);
        if (Obj.Position.Y <= floorY)
        {
            End(onFloorMessage);
            onFloorAction?.Invoke();
        }
        else if (target.IsAlive())
        {
            updateTargetObj(target);
        }
        else
        {
            updateTargetTag();
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Obj.Tag == obstacleTag)
            obstacleBumpId = contact.Obj.Id;
        if (contact.Obj.Tag == targetTag)
            targetBumpId = contact.Obj.Id;
    }

    private void updateTargetObj(SceneObject goal)
    {
        posList.Add(Obj.Position);
        if (Vector2.Distance(Obj.Position.XY(), goal.Position.XY()) >= targetRadius)
            return;
        End(onTargetMessage);
        onTargetAction?.Invoke(goal.Id);
    }

    private void updateTargetTag()
    {
        posList.Add(Obj.Position);
        var (obstacleId, targetId) = (obstacleBumpId, targetBumpId);
        if (obstacleId != 0)
        {
            End(onObstacleMessage);
            onObstacleAction?.Invoke(obstacleId);
        }
        else if (targetId != 0)
        {
            Obj.Position = findTargetCollision();
            End(onTargetMessage);
            onTargetAction?.Invoke(targetId);
        }
    }

    private void End(string? message)
    {
        flying = false;
        SendMessage(message);
    }

    /// <summary>Where the path so far first entered a target; the contact is felt a little later than that.</summary>
    private Vector3 findTargetCollision()
    {
        for (var i = 1; i < posList.Count; i++)
        {
            if (findTargetCollision(posList[i - 1], posList[i]) is var point && point != posList[i])
                return point;
        }
        return Obj.Position;
    }

    private Vector3 findTargetCollision(Vector3 a, Vector3 b)
    {
        var ray = new Ray(a, (b - a).Normalized());
        var hit = World.Physics.Cast(ray, only: collider => collider.Obj != Obj && collider.Obj.Tag == targetTag);
        return hit?.Distance < Vector3.Distance(a, b) ? ray.At(hit.Value.Distance) : b;
    }
}
