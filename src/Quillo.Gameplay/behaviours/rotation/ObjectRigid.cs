namespace Quillo.Gameplay;

/// <summary>Twists the body of its object while it is touched.</summary>
public class ObjectRigid : TouchObject
{
    private const float Torque = 100;

    /// <summary>The least time between two kicks.</summary>
    public float delayAnimation;

    private float dTime;

    public override void onTouchAction()
    {
        if (dTime < delayAnimation || Obj.Get<Body>() is not { } body)
            return;
        body.AddTorque(new Vector3(0, 0, Torque));
        dTime = 0;
        Log.Info("rigid torqued");
    }

    public override void Update_This() => dTime = Math.Min(dTime + DeltaTime, delayAnimation);

    protected override void OnFirstFrame()
    {
        if (Obj.Get<Body>() is null)
            Log.Error($"{this}: there is no body to twist");
    }
}
