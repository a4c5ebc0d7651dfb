/*
 * Moves, turns, scales and fades one copied puff, then deletes it. OnCreated records the start
 * time, place and a random wind spread; a later setTime can backdate the start, so the puff
 * appears part-way through its flight. Position and scale are computed afresh from Age, while
 * turning and fading out build up frame by frame.
 */
namespace Quillo.Gameplay;

/// <summary>One puff of an <see cref="ObjectSmoke"/>, which removes itself at the end of its life.</summary>
public class ObjectSmokeSample : ObjBase
{
    private const float Gravity = 9.8f;
    private const float UsualRotSpeed = 60;

    public string? sampleName;
    public float windDirection;
    public float windForce;
    public float sampleScale = 1;
    public float sampleScaleFrom;
    public float sampleAlfaFrom = 1;
    public bool useGravitation;
    public float lifeTime = 10;
    public float rotationTime = -1;
    public float scaleSpeed = -1;
    public float rotationDir;
    public float mass = 0.01f;

    /// <summary>The share of its life that the puff takes to fade out. Fading in takes twice that.</summary>
    public float fadeRate = 0.3f;

    private float startTime;
    private float dA;
    private float rotSpeed = UsualRotSpeed;
    private Vector3 startPos;

    private float Age => Now - startTime;

    public void setTime(float age)
    {
        startTime = Now - age;
        move();
    }

    public void move()
    {
        if (frozen)
            return;

        // The spread dA scales the wind angle: at 90 degrees, ±0.1 gives 81 to 99. Position then
        // follows a·t²/2 from rest.
        var acceleration = windForce * Angles.Direction((dA + 1) * windDirection) - new Vector2(0, useGravitation ? mass * Gravity : 0);
        Obj.LocalPosition = startPos + (acceleration * Age * Age / 2).AtZ();
        Obj.LocalScale = getScale(Age);
        Obj.Turn(rotSpeed * DeltaTime);
    }

    public void fade()
    {
        var fadeTime = lifeTime * fadeRate;
        if (fadeTime <= 0 || Obj.Visual is not { } visual)
            return;
        // With a life of 5 and a rate of 0.3, fading in ends at 3 seconds and fading out starts at
        // 3.5. Above a rate of 1/3 they overlap, and fading in wins because it is set last.
        if (Age > lifeTime - fadeTime)
            setAlfa(Math.Max(0, visual.Alpha - DeltaTime / fadeTime));
        if (Age < 2 * fadeTime && sampleAlfaFrom < 1)
            setAlfa(float.Lerp(sampleAlfaFrom, 1, Age / (2 * fadeTime)));
    }

    /// <summary>
    /// With speed 0.1 and start 0.5, the factor at 5 seconds is 1. Without a positive speed, t³/125
    /// adds 1 by then.
    /// </summary>
    public Vector3 getScale(float t) =>
        new(sampleScale * (scaleSpeed > 0 ? scaleSpeed * t + sampleScaleFrom : t * t * t / 125 + Math.Max(sampleScaleFrom, 0.1f)));

    public void setAlfa(float a) => Obj.Visual?.Alpha = a;

    protected override void OnCreated() => (startTime, startPos, dA) = (Now, Obj.LocalPosition, World.Random.Range(-0.1f, 0.1f));

    protected override void OnFirstFrame()
    {
        setAlfa(sampleAlfaFrom);
        rotSpeed = rotationTime > 0 ? rotationDir * 360 / rotationTime : UsualRotSpeed;
    }

    protected override void OnFrame()
    {
        move();
        fade();
        if (Age > lifeTime)
            Delete();
    }
}
