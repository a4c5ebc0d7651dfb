namespace Quillo.Gameplay;

/// <summary>Plays the object's clip as fast as the object moves, and backwards when it backs up: wheels, legs, a winch.</summary>
public class ObjectAnimatorOnMove : ObjBase
{
    /// <summary>The clip's speed for each unit a second, along each axis.</summary>
    public Vector3 rate = Vector3.One;

    private Vector3 lastPos;
    private float lastTime = -1;
    private ClipPlayer? anime;

    protected override void OnFirstFrame()
    {
        (lastPos, lastTime, anime) = (Obj.LocalPosition, Now, Obj.Get<ClipPlayer>());
        if (anime is null)
            Log.Error($"{this}: no animation found");
        SetAnimationSpeed(anime, 0);
        anime?.Play();
    }

    protected override void OnFrame()
    {
        if (Now > lastTime)
            SetAnimationSpeed(anime, Vector3.Dot(Obj.LocalPosition - lastPos, rate) / (Now - lastTime));
        (lastPos, lastTime) = (Obj.LocalPosition, Now);
    }
}
