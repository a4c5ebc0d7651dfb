namespace Quillo.Gameplay;

/// <summary>Wanders from one random point of an area to the next, facing the way that it goes: a beetle, a fish.</summary>
public class ObjectTraveler : TouchObject
{
    /// <summary>The size of the area around where it starts. With none, it is that of the screen.</summary>
    public Vector2 travelSize;

    public float travelSpeed = 100;

    /// <summary>Seconds of rest between trips. Below 0, only a tap sends it off.</summary>
    public float travelPause = 1;

    public float pauseAnimationRate = 1;
    public float goAnimationRate = 1;

    /// <summary>It travels to its first point instead of being put there.</summary>
    public bool startOnAwake;

    /// <summary>Has no effect.</summary>
    public string? messageToStart;

    public bool rotateToGo = true;

    private Vector3 startPos;
    private float startA;
    private float stopTime = -1;
    private float animSpeed = 1;

    public bool isTraveling { get; private set; }

    private ClipPlayer? Clips => Obj.Get<ClipPlayer>();

    public Vector3 getRandomPos()
    {
        var half = (travelSize == Vector2.Zero ? ScreenExtent.Size : travelSize) / 2;
        return startPos + new Vector3(World.Random.Range(-half.X, half.X), World.Random.Range(-half.Y, half.Y), 0);
    }

    public void goTo(Vector3 p)
    {
        if (travelSpeed <= 0)
            return;

        var way = p - Obj.LocalPosition;
        followTo(way);
        Obj.TweenLocalPosition(p, way.Length() / travelSpeed, Ease.Linear, onGoComplete);
        setAnimationRate(goAnimationRate);
        isTraveling = true;
    }

    public void setPosition(Vector3 p)
    {
        Log.Info($"setPos: {p}");
        followTo(p - Obj.LocalPosition);
        Obj.LocalPosition = p;
    }

    /// <summary>Turns to face that way. As it stands on its first frame, it is taken to face right.</summary>
    public void followTo(Vector3 v)
    {
        if (!rotateToGo)
            return;
        var turn = startA + Angles.Of(v.XY()) - getAngle();
        Log.Info($"{getAngle()} to {turn}");
        Obj.Turn(turn);
    }

    public float getAngle() => Obj.LocalAngle;

    public float getSpeed() => Clips?.State?.Speed ?? 0;

    public void setSpeed(float speed) => SetAnimationSpeed(Clips, speed);

    public void setAnimationRate(float rate)
    {
        setSpeed(animSpeed * rate);
        Clips?.Play();
    }

    public void onGoComplete()
    {
        setAnimationRate(pauseAnimationRate);
        (isTraveling, stopTime) = (false, Now);
    }

    public override void onTapAction()
    {
        if (!frozen && !isTraveling)
            goTo(getRandomPos());
    }

    public override void Update_This()
    {
        if (travelPause >= 0 && !isTraveling)
        {
            if (stopTime < 0)
                stopTime = Now;
            if (Now - stopTime >= travelPause)
                goTo(getRandomPos());
        }
        Clips?.Play();
    }

    protected override void OnFirstFrame()
    {
        if (travelSpeed <= 0)
            Log.Error($"{this} has no speed to travel at");

        (startA, startPos, animSpeed) = (getAngle(), Obj.LocalPosition, getSpeed());
        if (startOnAwake)
            goTo(getRandomPos());
        else
            setPosition(getRandomPos());
    }
}
