namespace Quillo.Gameplay;

/// <summary>A count shown by the first child, which slides along a track centred on the widget.</summary>
public class ProgressBarSlider : ProgressBar
{
    /// <summary>The length of the track.</summary>
    public float scaleWidth = 100;

    private SceneObject? pointer;

    public override void Redraw(float count, bool inverted) =>
        pointer?.LocalPosition = pointer.LocalPosition with { X = scaleWidth * (ShareOf(count) - 0.5f) };

    protected override void OnCreated() => pointer = Obj.Children.ElementAtOrDefault(0);
}
