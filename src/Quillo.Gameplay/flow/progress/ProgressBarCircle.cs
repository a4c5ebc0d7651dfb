namespace Quillo.Gameplay;

/// <summary>A count shown as a ring that fills clockwise, with a caption.</summary>
public class ProgressBarCircle : ProgressBar
{
    /// <summary>A sliver always shows.</summary>
    private const float LeastFill = 0.02f;

    public UiImage? circleImage;
    public string circleName = "circle";
    public string txtName = "txt";

    private MeshVisual? circle;
    private ObjectText? txt;
    private (float Count, string? Text) lastNumber;

    public void Init(int maxCount, float count, string? strCount)
    {
        if (maxCount > 0)
            (this.maxCount, currCount) = (maxCount, count);
        if (ready)
            Redraw(count, strCount, invertedScale);
    }

    public void SetCount(float count, string? strCount)
    {
        currCount = count;
        Redraw(count, strCount, invertedScale);
    }

    /// <summary>Shows the count itself as the caption.</summary>
    public override void Redraw(float count, bool inverted)
    {
        if (lastNumber.Text is null || lastNumber.Count != count)
        {
            lastNumber = (count, $"{count}");
            Log.Info($"--- {count}");
        }
        Redraw(count, lastNumber.Text, inverted);
    }

    public void Redraw(float count, string? strCount, bool invert)
    {
        var fill = Math.Max(LeastFill, ShareOf(MathF.Round(invert ? maxCount - count : count)));
        circle?.Fill = fill;
        circleImage?.FillAmount = fill;
        txt?.setTextAll(strCount);
        txt?.redraw();
    }

    protected override void OnCreated() =>
        (circle, txt, ready) = (Obj.Find(circleName)?.Get<MeshVisual>(), Obj.Find(txtName)?.Get<ObjectText>(), true);

    // It is ready from its creation, and has no row to set up.
    protected override void OnFirstFrame() { }
}
