namespace Quillo.Gameplay;

/// <summary>A picture whose pieces, its numbered children, light up one after another. Their number is the maximum.</summary>
public class ProgressBarAssembled : ProgressBar
{
    public float alphaOn = 1;
    public float alphaOff = 0.3f;

    public override void Redraw(float count, bool inverted)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (!IsCrossed(i))
                SetAlpha(items[i], IsOn(i, count, inverted) ? alphaOn : alphaOff);
        }
    }

    protected override void ChangeMaximum(int value) { }

    protected override void OnFirstFrame()
    {
        SceneObject[] pieces = [.. Obj.Children.Except(itemsCrossed)!];
        PUBLIC.SortByIndex(pieces);
        (items, maxCount) = (pieces, pieces.Length);
        Redraw();
        ready = true;
    }
}
