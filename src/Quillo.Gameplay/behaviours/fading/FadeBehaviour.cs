namespace Quillo.Gameplay;

/// <summary>The settings that the sine fade and the even fade have in common.</summary>
public abstract class FadeBehaviour : TouchObject
{
    public bool startOnAwake;
    public bool loop;
    public bool fadeChilds = true;

    /// <summary>Seconds for one way.</summary>
    public float fadeTime = 1;

    public string? messageToStart;
    public string? messageFadeFinish;
    public string? messageRiseFinish;
    public float alphaMin;
    public float alphaMax = 1;

    /// <summary>Begins at <see cref="alphaMin"/> and rises.</summary>
    public bool fadeUpFirst;

    public bool oneWay;
    public bool blockTapAction;
    public bool randomStartPhase;
    public bool disableColliderOnTransparent;

    public bool started { get; protected set; }

    protected void MatchCollider(SceneObject obj, float alpha)
    {
        if (disableColliderOnTransparent)
            obj.Collider?.Enabled = alpha > 0;
    }
}
