namespace Quillo.Gameplay;

/// <summary>Shoots out from its place again and again, each time in a new direction, like a drop from a fountain.</summary>
public class ObjectJet : ObjBase
{
    public string? messageToStart;

    /// <summary>The shot under way is the last.</summary>
    public string? messageToStop;

    public float angleFrom = -45;
    public float angleTo = 45;
    public float distMax = 200;
    public float time = 0.5f;
    public bool fade;
    public bool startOnAwake = true;

    private Vector3 startPos;
    private bool started;
    private bool isOut;

    public void StartJet()
    {
        started = true;

        // A shot from mid-flight would move the jet's place for good.
        if (isOut)
            return;

        (startPos, isOut) = (Obj.LocalPosition, true);
        var shot = Angles.Direction(World.Random.Range(angleFrom, angleTo)) * distMax;
        Obj.TweenLocalPosition(startPos + shot.AtZ(), time, Ease.Linear, onJetComplete);
        if (fade)
            Obj.TweenAlpha(0, time);
    }

    public void onJetComplete()
    {
        (Obj.LocalPosition, isOut) = (startPos, false);
        SetAlpha(1);
        if (started)
            StartJet();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            StartJet();
        else if (message == messageToStop)
            started = false;
    }

    protected override void OnCreated()
    {
        if (startOnAwake)
            StartJet();
    }
}
