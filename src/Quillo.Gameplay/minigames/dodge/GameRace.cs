namespace Quillo.Gameplay;

/// <summary>Obstacles come from far ahead, grow and rush past the racer, whom the player steers; last the time, with lives to spare.</summary>
public class GameRace : Game
{
    public string? racerName;
    public SceneObject[] obstaclesProtos = [];

    /// <summary>Units a second, which set how long an obstacle takes to arrive.</summary>
    public float raceSpeed = 50;

    public float obstaclePeriod = 2;

    /// <summary>Where obstacles appear, in the world.</summary>
    public Vector3 obstacleStartPos;

    public float raceTime = 30;
    public int lifeCountMax = 5;
    public string lifeProgressName = "PROGRESS";
    public string timeProgressName = "SCALE";
    public AudioClip? crashAudio;

    private const float StartSpread = 100;

    private SceneObject? racer;
    private float lastObstTime = -1;
    private readonly List<SceneObject> obstacles = [];
    private ProgressBar? lifeProgress;
    private ProgressBar? timeProgress;
    private int lifeCount;

    public override void Init()
    {
        var rate = simpleRate(3);
        raceTime *= 1 - 0.25f * rate;
        raceSpeed *= 1 - 0.5f * rate;
        Log.Info($"raceTime={raceTime} raceSpeed={raceSpeed}");

        lifeCount = lifeCountMax;
        lifeProgress = findWithNameDeep(lifeProgressName)?.Get<ProgressBar>();
        timeProgress = findWithNameDeep(timeProgressName)?.Get<ProgressBar>();
        lifeProgress?.Init(lifeCount, lifeCount);
        timeProgress?.Init((int)raceTime, 0);
        interFace?.InitStars(lifeCountMax, lifeCountMax - 1, 1);
        interFace?.SetProgressCircle(lifeCountMax, lifeCount);
    }

    public override void StartGame()
    {
        base.StartGame();
        racer = findWithNameDeep(racerName);
        obstacles.Clear();
        if (racer is null || obstaclesProtos.Length == 0 || crashAudio is null)
            Log.Error($"{Obj}: the race needs its racer \"{racerName}\", obstacles to copy and a crash sound");
    }

    public override int currStars() => (lifeCountMax - lifeCount) switch
    {
        0 => 3,
        1 => 2,
        _ => lifeCount > 0 ? 1 : 0,
    };

    public override void Update_This()
    {
        if (!started)
            return;

        timeProgress?.SetCount(MathF.Round(PlayTime));
        if (PlayTime >= raceTime)
        {
            started = false;
            GameWin(currStars(), "mistakes", lifeCountMax - lifeCount);
            stopObstacles();
            SendMessage(onFinishMessage);
        }
        else if (Now - lastObstTime > obstaclePeriod || lastObstTime < 0)
        {
            generateObstacle();
            lastObstTime = Now;
        }
    }

    /// <summary>Where in the list of obstacles on their way the one with that id is, or -1.</summary>
    public int getObstacleIndex(int id) => obstacles.FindIndex(obstacle => obstacle.Id == id);

    public void stopObstacles() => obstacles.ForEach(obstacle => obstacle.StopTweens(withDescendants: true));

    public void onObstacleCome(int id)
    {
        var index = getObstacleIndex(id);
        if (!started || index < 0)
            return;

        var obstacle = obstacles[index];
        obstacles.RemoveAt(index);
        if (!isCollided(obstacle))
            return;

        Crash();
        obstacle.StopTweens(withDescendants: true);
        Delete(obstacle);
        SendMessage(onFailMessage);
    }

    /// <summary>
    /// Whether the obstacle is the first obstacle that a ball as wide as the racer meets on its way from the camera to the
    /// racer. The road's edges and the rest of the scene are looked through, so that a racer pressed against an edge is
    /// still met.
    /// </summary>
    public bool isCollided(SceneObject obstacle)
    {
        if (racer?.Get<SphereCollider>() is not { } sphere || World.MainCamera is not { } camera)
            return false;

        var from = racer.Position with { Z = camera.Obj.Position.Z };
        sphere.Enabled = false;
        var hit = World.Physics.Cast(new Ray(from, Vector3.UnitZ), sphere.WorldRadius, IsObstacle);
        sphere.Enabled = true;
        return hit is { } first && first.Obj.IsWithin(obstacle);
    }

    public void GameFail(float delay) => After(delay, GameFail);

    private static bool IsObstacle(Collider collider) => collider.Obj.GetUpwards<GameRace_Item>() is not null;

    private void generateObstacle()
    {
        var proto = obstaclesProtos[World.Random.Range(0, obstaclesProtos.Length)];
        var obstacle = proto.Copy(Obj);
        obstacle.ActiveSelf = true;
        obstacle.Position = obstacleStartPos + Vector3.UnitX * World.Random.Range(-StartSpread, StartSpread);
        obstacle.Add<GameRace_Item>().Init(raceSpeed, racer, onObstacleCome);
        obstacles.Add(obstacle);
    }

    private void Crash()
    {
        lifeCount--;
        playAudio(crashAudio);
        interFace?.SetProgressCircle(lifeCount);
        interFace?.SetStars(currStars());
        Log.Info($"crash: life={lifeCount}");
        Wince();
        if (lifeCount > 0)
        {
            lifeProgress?.SetCount(lifeCount);
            return;
        }

        GameFail(crashAudio?.Length ?? 0);
        started = false;
        stopObstacles();
        SendMessage(onFinishMessage);
    }
}
