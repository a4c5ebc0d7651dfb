namespace Quillo.Gameplay;

/// <summary>Throws out small pictures, which fly straight for a while and vanish.</summary>
public class ObjectParticle : ObjBase
{
    public Material? material;

    /// <summary>The pictures are this stem with a number from <see cref="nFrom"/> to <see cref="nTo"/>.</summary>
    public string? sprName;

    public int nFrom = 1;
    public int nTo = 3;
    public Vector2 speedMin = new(50);
    public Vector2 speedMax = new(100);
    public float timeMin = 1;
    public float timeMax = 2;

    /// <summary>Particles start up to this far to either side of the emitter.</summary>
    public Vector2 size = new(100);

    public float delayMin = 0.5f;
    public float delayMax = 1;
    public bool startOnAwake;
    public bool started;

    private Randomizer? random;
    private float nextGenerateTime = -1;

    private bool HasPictures => material is not null && !string.IsNullOrEmpty(sprName);

    public void StartParticles() => started = true;

    /// <summary>Particles in the air finish their flight.</summary>
    public void StopParticles() => started = false;

    public void generateParticle()
    {
        if (!HasPictures)
            return;

        var name = sprName + (random ??= new Randomizer(nFrom, nTo + 1)).GetRandom();
        var particle = ResourceManager.createSprite(material, name, name);
        particle.Position = Obj.Position + World.Random.Range(-size, size).AtZ();
        particle.SetParent(OwningPage);

        var life = World.Random.Range(timeMin, timeMax);
        var travel = World.Random.Range(speedMin, speedMax) * life;
        particle.TweenPosition(particle.Position + travel.AtZ(), life, Ease.Linear, () => deleteParticle(particle));
    }

    protected override void OnFirstFrame()
    {
        started |= startOnAwake;
        if (!HasPictures)
            Log.Error($"{this}: particles need a material and a sprName");
    }

    protected override void OnFrame()
    {
        if (!started)
            return;
        if (nextGenerateTime < 0)
            ScheduleNext();
        if (Now < nextGenerateTime)
            return;
        generateParticle();
        ScheduleNext();
    }

    private static void deleteParticle(SceneObject particle) => Delete(particle);

    private void ScheduleNext() => nextGenerateTime = Now + World.Random.Range(delayMin, delayMax);
}
