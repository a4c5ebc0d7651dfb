namespace Quillo.Gameplay;

/// <summary>Makes its object swell and shrink, to draw the eye.</summary>
public class ObjectScale : ScalePulse
{
    /// <summary>The factor at the peak of a pulse.</summary>
    public float scaleTo = 1.5f;

    public bool startOnAwake;

    protected override Vector3 Peak => new(scaleTo);

    protected override bool StartsByItself => startOnAwake;
}
