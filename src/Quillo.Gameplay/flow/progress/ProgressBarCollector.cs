/*
 * Each live object passed to AddCount is copied onto the stack; Redraw is empty, so SetCount
 * changes the number without touching the copies. Reset also runs on the first frame, so whatever
 * was collected before then is discarded.
 */
namespace Quillo.Gameplay;

/// <summary>A growing stack of copies of what has been collected.</summary>
public class ProgressBarCollector : ProgressBar
{
    private const float DepthStep = -0.1f;

    /// <summary>How far each copy lies above the one before.</summary>
    public float dY = 30;

    public override void AddCount(SceneObject? obj)
    {
        var n = GetCount() + 1;
        Log.Info($"AddCount name={Obj.Name} n={n}");
        if (!IsCrossed(n))
        {
            // The count rises even when obj is null or dead, so it can exceed the number of
            // copies.
            currCount++;
            if (obj.IsAlive())
                Stack(obj);
        }
        Log.Info($"AddCount ProgressBarCollector: {Obj.Name} maxCount={maxCount}");
    }

    public override void Reset()
    {
        Clear();
        Obj.DestroyChildren();
        currCount = 0;
    }

    public override void Redraw(float count, bool inverted) { }

    protected override void OnFirstFrame()
    {
        Reset();
        ready = true;
    }

    private void Stack(SceneObject proto)
    {
        var copy = proto.Copy(Obj.Position, Obj.Rotation, Obj);
        copy.Scale = proto.LocalScale;
        // The length is read before the copy is appended: with dY at 30 the first copy lies at
        // zero, the third at (0, 60, -0.2).
        copy.LocalPosition = new Vector3(0, dY, DepthStep) * items.Length;
        copy.SetAlpha(1);
        items = [.. items, copy];
        maxCount = items.Length;
    }
}
