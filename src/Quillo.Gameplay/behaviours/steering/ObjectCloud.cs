/*
 * Scatters copies of a template about the object and keeps them adrift. The first frame gives each
 * particle a home and a target; each update then moves it towards the target at an even speed and
 * picks another near home on arrival. A tap only replaces the targets, so the particles fly out at
 * drift speed and then wander home.
 */
namespace Quillo.Gameplay;

/// <summary>A cloud of particles, each drifting about a home of its own. A tap blows them outwards.</summary>
public class ObjectCloud : TouchObject
{
    private const float ArrivalDistance = 5;

    public Vector2 size = Vector2.One;
    public float particleMinScale = 1;
    public float particleMaxScale = 1;
    public float particleMinRotation;
    public float particleMaxRotation;

    /// <summary>The side of the square in which a particle drifts.</summary>
    public float particleOscillationWidth;

    /// <summary>Seconds to drift across it.</summary>
    public float particleOscillationTime = 1;

    public bool circleCollider;

    /// <summary>A template.</summary>
    public string? particleName;

    public int particlesNumber = 10;

    /// <summary>How far from the middle a tap blows the particles.</summary>
    public float onTapForce;

    /// <summary>
    /// The three lists run in parallel: one index means the same particle in all of them.
    /// </summary>
    private readonly List<SceneObject> particles = [];
    private readonly List<Vector3> particlesTargets = [];
    private readonly List<Vector3> particlesBase = [];

    public override void onTapAction()
    {
        if (onTapForce <= 0)
            return;
        for (var i = 0; i < particles.Count; i++)
            particlesTargets[i] = getForcedTarget(i, onTapForce);
    }

    public override void Update_This()
    {
        // At a width of 20 and a time of 2 a particle covers 10 units a second. A time of 0 or
        // less holds it still.
        var step = particleOscillationTime > 0 ? particleOscillationWidth / particleOscillationTime * DeltaTime : 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.Get<ClipPlayer>()?.Play();
            if (Vector3.Distance(particle.LocalPosition, particlesTargets[i]) <= ArrivalDistance)
                particlesTargets[i] = generateTarget(i);
            var way = particlesTargets[i] - particle.LocalPosition;
            // The step is cut to the distance left, so a particle cannot shoot past its target.
            particle.LocalPosition += way.Normalized() * Math.Min(step, way.Length());
        }
    }

    protected override void OnFirstFrame()
    {
        if (World.Templates.Find(particleName) is not { } template)
        {
            Log.Error($"{Obj}: unable to load {particleName}");
            return;
        }

        for (var i = 0; i < particlesNumber; i++)
        {
            var particle = template.Copy(Obj);
            particle.LocalScale = new Vector3(World.Random.Range(particleMinScale, particleMaxScale));
            particle.LocalPosition = generatePosition();
            particle.Turn(World.Random.Range(particleMinRotation, particleMaxRotation));
            particles.Add(particle);
            // The home has to be stored first, because generateTarget reads it.
            particlesBase.Add(particle.LocalPosition);
            particlesTargets.Add(generateTarget(i));
        }
    }

    /// <summary>
    /// The drift width is taken off so that drifting stays inside size: with 100 and a width of 20,
    /// homes lie up to 40 from the middle and targets up to 10 further.
    /// </summary>
    private Vector3 generatePosition() => PointWithin(size - new Vector2(particleOscillationWidth));

    private Vector3 generateTarget(int n) => particlesBase[n] + PointWithin(new Vector2(particleOscillationWidth));

    /// <summary>
    /// Only the direction of the home counts: (30, 40) with a force of 200 gives (120, 160).
    /// </summary>
    private Vector3 getForcedTarget(int n, float force) => particlesBase[n].Normalized() * force;

    private Vector3 PointWithin(Vector2 area) => new Vector3(World.Random.Range(-area.X, area.X), World.Random.Range(-area.Y, area.Y), 0) / 2;
}
