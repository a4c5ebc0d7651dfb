namespace Quillo.Engine;

/// <summary>A visual that fills the <see cref="UiRect"/> of its object, and has a size of its own where there is none.</summary>
public abstract class UiGraphic : Visual
{
    /// <summary>On a canvas, whether presses stop here rather than reach what lies behind.</summary>
    [Data]
    public bool BlocksPointer { get; set; } = true;

    public override Rect Bounds => Obj.Get<UiRect>()?.Bounds ?? OwnBounds;

    protected abstract Rect OwnBounds { get; }
}
