namespace Quillo.Gameplay;

/// <summary>A count shown as a row of copies of its children "…-on" and "…-off"; also the base of all other progress widgets.</summary>
public class ProgressBar : ObjBase
{
    private const float CrossDepth = -0.5f;

    public Align align = Align.CENTER;

    /// <summary>-1 until it is known.</summary>
    public int maxCount = -1;

    /// <summary>The items go out as the count rises.</summary>
    public bool invertedScale;

    public float currCount = -1;
    public SceneObject? protoOff;
    public SceneObject? protoOn;
    public SceneObject?[] items = [];

    /// <summary>The cross on each item, where it has one.</summary>
    public SceneObject?[] itemsCrossed = [];

    private Vector3 dv;
    private float stopCountTime = -1;
    private float lastCountTime = -1;
    private float addCountSumm;

    public enum Align { CENTER, LEFT, RIGHT }

    /// <summary>Until it is ready, the widget only stores what it is told.</summary>
    public bool ready { get; protected set; }

    public void Init(int maxCount, float count)
    {
        Store(maxCount, count);
        if (ready)
            Redraw(count, invertedScale);
    }

    public void SetCount(float count)
    {
        currCount = count;
        if (ready)
            Redraw(GetCount(), invertedScale);
    }

    public int GetCount() => (int)MathF.Round(currCount);

    public void AddCount() => AddCount(null);

    /// <param name="obj">What was collected, for the widgets that show it.</param>
    public virtual void AddCount(SceneObject? obj) => SetCount(Math.Max(0, currCount) + 1);

    /// <summary>Raises the count evenly over <paramref name="dtime"/> seconds.</summary>
    public void AddCount(float countSumm, float dtime) => (addCountSumm, lastCountTime, stopCountTime) = (countSumm, Now, Now + dtime);

    public void DecCount() => SetCount(Math.Max(0, GetCount() - 1));

    /// <summary>Crosses an item out, after which it stays as it is.</summary>
    public virtual void SetCross(int n)
    {
        if (n < 0 || IsCrossed(n))
            return;
        if (n >= itemsCrossed.Length)
            Array.Resize(ref itemsCrossed, n + 1);
        itemsCrossed[n] = items.ElementAtOrDefault(n).OrNull() is { } item ? CrossOut(item) : new SceneObject("CROSS-GHOST", Obj);
    }

    public virtual void Reset()
    {
        DeleteAll(ref itemsCrossed);
        SetCount(0);
    }

    public void Clear()
    {
        DeleteAll(ref items);
        DeleteAll(ref itemsCrossed);
    }

    /// <summary>The step from one item to the next.</summary>
    public virtual Vector3 getDV() => dv;

    public void Redraw() => Redraw(currCount, invertedScale);

    public virtual void Redraw(float count, bool inverted)
    {
        if (protoOn is null || protoOff is null)
        {
            Log.Error($"{this} needs a child named \"…-on\" and one named \"…-off\"");
            return;
        }

        dv = getDV();
        if (items.Length < maxCount)
            Array.Resize(ref items, maxCount);
        for (var i = 0; i < maxCount; i++)
        {
            if (!IsCrossed(i) || !items[i].IsAlive())
                ShowItem(i, IsOn(i, count, inverted) ? protoOn : protoOff);
        }
    }

    protected static bool IsOn(int i, float count, bool inverted) => (count >= i + 1) != inverted;

    protected bool IsCrossed(int i) => i >= 0 && i < itemsCrossed.Length && itemsCrossed[i].IsAlive();

    /// <summary>The count as a share of the maximum, not clamped.</summary>
    protected float ShareOf(float count) => maxCount > 0 ? count / maxCount : 0;

    protected void Store(int maxCount, float count)
    {
        if (maxCount <= 0)
            return;
        if (maxCount != this.maxCount)
            ChangeMaximum(maxCount);
        currCount = count;
    }

    protected virtual void ChangeMaximum(int value)
    {
        if (maxCount > 0)
            Clear();
        maxCount = value;
    }

    protected override void OnFirstFrame()
    {
        protoOff ??= Obj.Children.LastOrDefault(child => child.Name.Contains("-off"));
        protoOn ??= Obj.Children.LastOrDefault(child => child.Name.Contains("-on"));
        if (protoOff is not null && protoOn is not null)
            dv = Vector3.Abs(protoOff.LocalPosition - protoOn.LocalPosition);
        protoOff?.ActiveSelf = false;
        protoOn?.ActiveSelf = false;

        if (maxCount > 0)
            Redraw(GetCount(), invertedScale);
        ready = true;
    }

    protected override void OnFrame()
    {
        if (addCountSumm == 0)
            return;

        var step = Now < stopCountTime ? addCountSumm * (Now - lastCountTime) / (stopCountTime - lastCountTime) : addCountSumm;
        currCount += step;
        addCountSumm -= step;
        lastCountTime = Now;
        Redraw();
    }

    private static void DeleteAll(ref SceneObject?[] objects)
    {
        Array.ForEach(objects, Delete);
        objects = [];
    }

    private static SceneObject CrossOut(SceneObject item)
    {
        var cross = ResourceManager.createSprite(ResourceManager.InterfaceAtlas, "cross-red.png", "cross");
        cross.SetParent(item, keepWorldPlacement: false);
        cross.LocalPosition = new Vector3(0, 0, CrossDepth);
        return cross;
    }

    private void ShowItem(int i, SceneObject proto)
    {
        // A copy bears the name of its original, so an item that is right already is kept.
        if (items[i].OrNull() is not { } item || item.Name != proto.Name)
        {
            Delete(items[i]);
            items[i] = item = proto.Copy(Obj);
            item.ActiveSelf = true;
        }
        item.LocalPosition = dv * align switch { Align.LEFT => i, Align.RIGHT => maxCount - 1 - i, _ => i - (maxCount - 1) / 2f };
    }
}
