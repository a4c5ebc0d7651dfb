namespace Quillo.Gameplay;

/// <summary>Scatters its children, and copies of them, around itself, and gives each an <see cref="ObjectMoveTo"/>.</summary>
public class ObjectMoveToGenerator : ObjBase
{
    /// <summary>How far they are scattered to each side.</summary>
    public Vector2 range;

    /// <summary>Where there are fewer children than this, copies make up the rest.</summary>
    public int number = -1;

    public bool startOnAwake;

    /// <summary>Scatters them the first time, and starts the movers that it has made from then on.</summary>
    public string? messageToStart;

    public string? messageToReset;
    public Vector3 moveVector;
    public Vector3 scaleTo = Vector3.One;
    public float moveTimeMin = 1;
    public float moveTimeMax = 2;
    public bool loop;
    public float startPhase;

    private bool started;

    public void startMove()
    {
        started = true;
        if (Obj.Children.Count == 0)
        {
            Log.Error($"{this} has no children to scatter");
            return;
        }

        for (var i = Obj.Children.Count; i < number; i++)
            getRandomClone();
        for (var i = 0; i < Obj.Children.Count; i++)
            Scatter(Obj.Children[i]);
    }

    /// <summary>Adds a copy of one of the children, if there are any.</summary>
    public SceneObject? getRandomClone()
    {
        var clone = World.Random.Pick(Obj.Children)?.Copy(Obj.Position, Obj.Rotation, Obj);
        RedrawSprite(clone);
        return clone;
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart && !started)
            startMove();
    }

    protected override void OnCreated()
    {
        if (startOnAwake)
            startMove();
    }

    private void Scatter(SceneObject child)
    {
        child.LocalPosition = new Vector3(World.Random.Range(-range.X, range.X), World.Random.Range(-range.Y, range.Y), 0);

        var mover = child.GetOrAdd<ObjectMoveTo>();
        mover.basePos = child.LocalPosition;
        mover.moveTime = World.Random.Range(moveTimeMin, moveTimeMax);
        (mover.moveVector, mover.scaleTo, mover.loop, mover.startPhase) = (moveVector, scaleTo, loop, startPhase);
        (mover.startOnAwake, mover.messageToStart, mover.messageToReset) = (startOnAwake, messageToStart, messageToReset);
    }
}
