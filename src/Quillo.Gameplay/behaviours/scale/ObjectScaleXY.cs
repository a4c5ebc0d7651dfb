namespace Quillo.Gameplay;

/// <summary>Squashes and stretches its object: a pulse with a factor for each axis.</summary>
public class ObjectScaleXY : ScalePulse
{
    public float scaleX = 1.5f;
    public float scaleY = 1.5f;
    public bool startFromAwake;

    /// <summary>Swells without shrinking back.</summary>
    public bool half;

    protected override Vector3 Peak => new(scaleX, scaleY, 1);

    protected override bool StartsByItself => startFromAwake;

    protected override bool IsHalved => half;
}
