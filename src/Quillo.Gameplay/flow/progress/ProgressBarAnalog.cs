namespace Quillo.Gameplay;

/// <summary>A count shown by a needle that sweeps clockwise.</summary>
public class ProgressBarAnalog : ProgressBar
{
    public float angleMin = -45;
    public float angleMax = 45;
    public string arrowName = "arrow";

    private SceneObject? arrow;

    public override void Redraw(float count, bool inverted) =>
        (arrow ??= Obj.Find(arrowName))?.LocalAngle = -float.Lerp(angleMin, angleMax, Math.Clamp(ShareOf(count), 0, 1));
}
