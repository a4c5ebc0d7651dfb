namespace Quillo.Gameplay;

/// <summary>Gives off copies of a puff, which drift with the wind, grow and fade.</summary>
public class ObjectSmoke : ObjBase
{
    private const int PuffsAtOnce = 10;

    public string? messageToStart;
    public string? messageToPause;
    public string? stateSwitchMessage;

    /// <summary>The puff to copy: a template, or an object of the scene, which may be inactive.</summary>
    public SceneObject? sample;

    public float sampleAlfaFrom = 1;
    public float sampleScaleFrom = 0.5f;
    public float sampleScale = 1;

    /// <summary>Growth in a second; at 0 or less a puff grows ever faster.</summary>
    public float scaleSpeed = 0.1f;

    public float windDirection = 90;
    public float windForce = 50;
    public float generateTime = 0.5f;
    public bool useGravitation;
    public bool playOnStart = true;
    public float cloudLifeTime = 5;

    /// <summary>The seconds of a puff's full turn; at 0 or less it turns 60 degrees a second.</summary>
    public float rotationTime = -1;

    /// <summary>0 is drawn for each puff.</summary>
    public int rotationDir;

    /// <summary>The seconds of smoking after each start; at 0 or less there is no end.</summary>
    public float duration = -1;

    private float startTime = -1;
    private float lastTime;
    private bool pause;

    public void Go() => (pause, startTime) = (false, Now);

    /// <summary>Fills the air as if it had been smoking for ten seconds.</summary>
    public void startClouds()
    {
        lastTime = Now;
        for (var age = 0; age < PuffsAtOnce; age++)
            generateCloud(age);
    }

    public SceneObject? generateCloud(float age)
    {
        if (!sample.IsAlive())
            return null;

        var puff = sample.Copy(Obj.Position, Obj.Rotation, OwningPage);
        puff.ActiveSelf = true;
        puff.Add(new ObjectSmokeSample
        {
            sampleName = sample.Name,
            windDirection = windDirection,
            windForce = windForce,
            sampleScaleFrom = sampleScaleFrom,
            sampleAlfaFrom = sampleAlfaFrom,
            scaleSpeed = scaleSpeed,
            useGravitation = useGravitation,
            lifeTime = cloudLifeTime,
            rotationTime = rotationTime,
            sampleScale = sampleScale * World.Random.Range(0.9f, 1),
            rotationDir = rotationDir != 0 ? rotationDir : 1 - 2 * World.Random.Range(0, 2),
        }).setTime(age);
        return puff;
    }

    public override void CatchMessage(string message)
    {
        if (pause && (message == messageToStart || message == stateSwitchMessage))
            Go();
        else if (message == messageToPause || message == stateSwitchMessage)
            pause = true;
    }

    protected override void OnFirstFrame()
    {
        if (!sample.IsAlive())
            Log.Error($"{this}: there is no sample to make puffs of");
        if (playOnStart)
            Go();
        else
            pause = true;
    }

    protected override void OnFrame()
    {
        if (frozen || pause)
            return;
        if (Now - lastTime >= generateTime)
        {
            lastTime = Now;
            generateCloud(0);
        }
        pause = duration > 0 && Now - startTime >= duration;
    }
}
