namespace Quillo.Gameplay;

/// <summary>A wheel of numbers that is dragged, and snaps to the nearest one when it is let go.</summary>
public class ScrollData : Component, IDragHandler
{
    private const float SnapTime = 0.15f;

    public ScrollDirection scrollDirection;
    public UiRect? itemsContainer;
    public ScrollDataItem? itemTemplate;
    public float itemStepSize = 10;
    public float sensitivityRate = 0.5f;
    public int valueFrom;
    public int valueTo = 31;
    public int valueFocus = 15;
    public bool addZeros;
    public int indexFrom;
    public int indexTo = 31;
    public int indexFocus = 15;
    public Vector2 startDragPosition;
    public int currentIndex;
    public List<ScrollDataItem> items = [];

    /// <summary>Sounds as each value passes the window.</summary>
    public AudioClip? audioTick;

    private int indexInWindow;

    public delegate void OnSelected(int index);

    public event OnSelected? onSelected;

    public enum ScrollDirection
    {
        Vertical,
        Horizontal,
    }

    public int CurrentValue => valueFrom + currentIndex;

    private Vector2 Axis => scrollDirection == ScrollDirection.Vertical ? Vector2.UnitY : Vector2.UnitX;

    /// <summary>Makes the items up to that index which do not exist yet.</summary>
    public void SetItem(int index)
    {
        while (items.Count <= index && itemTemplate is not null && itemsContainer is not null)
        {
            var next = items.Count;
            var item = itemTemplate.Obj.Copy(itemsContainer.Obj);
            item.Name = $"{itemTemplate.Obj.Name}-{next + valueFrom}";
            item.LocalPosition = -ItemPosition(next).AtZ();
            item.ActiveSelf = true;
            items.Add(item.Get<ScrollDataItem>()!);
            SetItemData(next);
        }
    }

    public virtual void SetItemData(int index) => items.ElementAtOrDefault(index)?.text?.Text = ValueToString(index + valueFrom);

    public string ValueToString(int val) => val.ToString(addZeros ? "00" : "0");

    /// <summary>Shows the current item that far from the middle.</summary>
    public void MoveContainer(Vector2 dv) => itemsContainer?.Obj.LocalPosition = (dv * Axis + ItemPosition(currentIndex)).AtZ();

    public int DIndex(Vector2 dp) => itemStepSize == 0 ? 0 : (int)MathF.Round(Vector2.Dot(dp, Axis) / itemStepSize);

    public int Index(Vector2 dp) => DIndex(dp) + currentIndex;

    public Vector2 ItemPosition(int index) => Axis * (itemStepSize * index);

    /// <summary>Lets the wheel settle on the item, or on the nearer end, and reports it.</summary>
    public void UpdateItems(int index)
    {
        currentIndex = WithinRange(index);
        Tick(currentIndex);
        itemsContainer?.Obj.TweenLocalPosition(ItemPosition(currentIndex).AtZ(), SnapTime);
        onSelected?.Invoke(currentIndex);
    }

    public void SelectPrevious() => UpdateItems(currentIndex - 1);

    public void SelectNext() => UpdateItems(currentIndex + 1);

    public void OnBeginDrag(Vector2 pointer)
    {
        startDragPosition = pointer;
        itemsContainer?.Obj.StopTweens();
    }

    public void OnDrag(Vector2 pointer)
    {
        var offset = DragOffset(pointer);
        var index = Index(offset);
        if (index != WithinRange(index))
            return;
        MoveContainer(offset);
        Tick(index);
    }

    public void OnEndDrag(Vector2 pointer) => UpdateItems(Index(DragOffset(pointer)));

    protected override void OnFirstFrame()
    {
        Log.Info($"{Obj.Name} from {valueFrom} to {valueTo} focus {valueFocus}");
        (indexTo, indexFocus) = (valueTo - valueFrom, valueFocus - valueFrom);
        itemTemplate?.Obj.ActiveSelf = false;
        currentIndex = indexInWindow = WithinRange(indexFocus);
        items = [];
        // The last value too, so that the end of the wheel never shows a gap before a drag has reached it.
        SetItem(indexTo);
        MoveContainer(Vector2.Zero);
    }

    private Vector2 DragOffset(Vector2 pointer) => (pointer - startDragPosition) * sensitivityRate;

    private int WithinRange(int index) => Math.Max(indexFrom, Math.Min(index, indexTo));

    private void Tick(int index)
    {
        if (index != indexInWindow)
            World.Ui.Play(audioTick);
        indexInWindow = index;
    }
}
