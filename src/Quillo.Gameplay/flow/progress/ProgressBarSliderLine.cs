namespace Quillo.Gameplay;

/// <summary>A count shown by the first child, which grows from nothing to the width that it has in the scene.</summary>
public class ProgressBarSliderLine : ProgressBar
{
    private SceneObject? filler;
    private Vector3 scaleBase = Vector3.One;

    public override void Redraw(float count, bool inverted)
    {
        currCount = count;
        var share = Math.Clamp(ShareOf(count), 0, 1);
        filler?.LocalScale = scaleBase with { X = scaleBase.X * (inverted ? 1 - share : share) };
    }

    protected override void OnCreated()
    {
        filler = Obj.Children.ElementAtOrDefault(0);
        scaleBase = filler?.LocalScale ?? scaleBase;
        currCount = Math.Max(0, currCount);
    }
}
