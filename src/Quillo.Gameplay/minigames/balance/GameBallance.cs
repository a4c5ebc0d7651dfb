namespace Quillo.Gameplay;

/// <summary>
/// A figure that random pushes tip over: hold the pointer to the other side (or tilt the device) to keep it upright.
/// The longer it stands, the more stars, and the harder the pushes.
/// </summary>
public class GameBallance : Game
{
    private const float PushMin = 3;
    private const float PushMax = 10;
    private const float CalmAngle = 5;
    private const float SettledAngle = 1;

    /// <summary>Scale of all forces.</summary>
    public float forceMax = 20;

    /// <summary>Objects that turn with the tilt.</summary>
    public string[] shakeNames = [];

    /// <summary>Objects that slide sideways with the tilt.</summary>
    public string[] moveNames = [];

    public float delayTimeMin = 1;
    public float delayTimeMax = 2;

    /// <summary>Degrees of tilt beyond which the figure falls.</summary>
    public float maxShakeAngle = 45;

    /// <summary>Sideways slide at the largest tilt, in units.</summary>
    public float maxMoveWidth = 300;

    /// <summary>Seconds of balancing for one, two and three stars; the last ends the game.</summary>
    public float timeCooper = 45;
    public float timeSilver = 60;
    public float timeGold = 90;

    /// <summary>The push now acting; 0 for none.</summary>
    public float force;
    public float nextForceTime = -1;
    public float currAngle;

    private SceneObject[] shakeObjs = [];
    private SceneObject[] moveObjs = [];
    private Vector3[] moveObjsBasePos = [];
    private ProgressBar? progressBar;
    private Vector2 mouseForceCore;
    private float lastForce;
    private float lastForceTime = -1;
    private float stopForceTime = -1;

    private int GoldSeconds => (int)MathF.Round(timeGold);

    public override void Init()
    {
        (shakeObjs, moveObjs) = (getObjs(shakeNames), getObjs(moveNames));
        progressBar = findWithNameDeep("PROGRESS")?.Get<ProgressBar>();
        progressBar?.Init(GoldSeconds, 0);
        interFace?.InitStars(timeGold, timeSilver, timeCooper);
        interFace?.SetProgressCircle(GoldSeconds, GoldSeconds);
    }

    public override void StartGame()
    {
        base.StartGame();
        nextForceTime = getNextForceTime();
        moveObjsBasePos = [.. moveObjs.Select(obj => obj.LocalPosition)];
    }

    /// <summary>The longer the figure has stood, the more stars.</summary>
    public override int currStars()
    {
        var time = PlayTime;
        return startTime < 0 ? 0 : time >= timeGold ? 3 : time >= timeSilver ? 2 : time >= timeCooper ? 1 : 0;
    }

    public SceneObject[] getObjs(string[] names) => [.. names.Select(findWithNameDeep).OfType<SceneObject>()];

    /// <summary>The screen point where the pointer pushes neither way: the middle of the screen.</summary>
    public Vector2 MouseForceCore()
    {
        if (mouseForceCore == Vector2.Zero)
            mouseForceCore = World.Screen.Size / 2;
        return mouseForceCore;
    }

    /// <summary>The player's push: the device's tilt, and how far the pointer is held from the middle.</summary>
    public float getAcceleratorForce()
    {
        var pointer = World.Input.MousePosition.X - MouseForceCore().X;
        return forceMax * (World.Input.Acceleration.X + pointer / (World.Screen.Size.X / 2)) * 1.5f;
    }

    /// <summary>A push that grows with the stars already earned.</summary>
    public float getRandomForce()
    {
        var push = World.Random.Range(forceMax / 5, forceMax * (0.5f + currStars() / 6f));
        // Every push leans the same way as the one before it, and the first leans forward.
        lastForce = lastForce < 0 ? -push : push;
        return lastForce;
    }

    public float getNextForceTime() => Now + World.Random.Range(delayTimeMin, delayTimeMax);

    public void setShakersMovers(float dangle, float currAngle)
    {
        foreach (var obj in shakeObjs)
            obj.Turn(new Vector3(0, 0, -dangle));
        for (var i = 0; i < moveObjs.Length && i < moveObjsBasePos.Length; i++)
            moveObjs[i].LocalPosition = moveObjsBasePos[i] + new Vector3(maxMoveWidth * currAngle / maxShakeAngle, 0, 0);
    }

    public override void Update_This()
    {
        if (finished || !started)
            return;
        UpdatePush();
        Tilt();
        CheckEnd();
    }

    /// <summary>Once the game is over the figure settles back upright, under the result panel too.</summary>
    public override void Update_This_Always()
    {
        if (!finished || MathF.Abs(currAngle) <= SettledAngle)
            return;
        var dangle = -currAngle * DeltaTime;
        currAngle += dangle;
        setShakersMovers(dangle, currAngle);
    }

    private void UpdatePush()
    {
        if (force == 0 && Now > nextForceTime)
            (force, lastForceTime, stopForceTime) = (getRandomForce(), Now, Now + World.Random.Range(PushMin, PushMax));
        else if (force != 0 && (Now > stopForceTime || (currAngle < CalmAngle && Now - lastForceTime > PushMin)))
            (force, nextForceTime) = (0, getNextForceTime());
    }

    private void Tilt()
    {
        var dangle = DeltaTime * (getAcceleratorForce() + force * (currAngle / maxShakeAngle + 0.5f));
        currAngle += dangle;
        setShakersMovers(dangle, currAngle);
    }

    private void CheckEnd()
    {
        var time = PlayTime;
        if (MathF.Abs(currAngle) > maxShakeAngle)
        {
            finished = true;
            if (currStars() < 1)
                GameFail();
            else
                GameWin(currStars(), time);
            return;
        }
        progressBar?.SetCount(time);
        interFace?.SetStars(currStars());
        interFace?.SetProgressCircle((int)MathF.Round(timeGold - time));
        if (time >= timeGold)
        {
            finished = true;
            GameWin(currStars(), time);
        }
    }
}
