namespace Quillo.Gameplay;

/// <summary>What both throw games share: a series of items copied from templates, thrown one at a time and counted on the bars.</summary>
public abstract class GameThrowSeries : Game
{
    public string? onHitMessage;
    public string? onMissMessage;

    /// <summary>The name of the object that the items must reach.</summary>
    public string? targetName;

    public int maxFailCount = 3;

    /// <summary>The container whose children are the items, in throwing order.</summary>
    public string? itemProtoSetName;

    /// <summary>The height of the floor above the game's own.</summary>
    public float floorY;

    public float g = 9.8f;
    public string[]? progressBarNames;
    public SceneObject[] itemProtos = [];
    public ProgressBar[] progressBars = [];
    public int okCount;
    public int failCount;

    /// <summary>The item that waits, or is in flight.</summary>
    public SceneObject? throwItem;

    private int Thrown => okCount + failCount;

    protected bool ItemsRemain => Thrown < itemProtos.Length;

    /// <summary>The templates, in the order of the numbers in their names.</summary>
    public void initItemsSet() => itemProtos = GetChilds(Obj, itemProtoSetName) is { } protos ? PUBLIC.SortByIndex(protos) : [];

    /// <summary>A fresh copy of template <paramref name="n"/>, or none past the end of the series.</summary>
    public SceneObject? getThrowItem(int n)
    {
        if (n < 0 || n >= itemProtos.Length)
            return null;
        var item = itemProtos[n].Copy(Obj);
        item.ActiveSelf = true;
        RedrawSprite(item);
        return item;
    }

    /// <summary>Puts the next item of the series on the spot where it waits.</summary>
    public void addThrowItem(SceneObject? place)
    {
        Delete(throwItem);
        throwItem = getThrowItem(Thrown);
        if (throwItem is null)
            return;
        throwItem.SetParent(place ?? Obj, keepWorldPlacement: false);
        throwItem.LocalPosition = Vector3.Zero;
        SetAlpha(throwItem, 1);
    }

    /// <summary>Counts the end of a throw, clears the item away and goes on with the series.</summary>
    public void onThrowComplete(int dOk, int dFail)
    {
        var n = Thrown;
        if (dFail > 0)
        {
            setProgressCross(n);
            setProgressCount(n + 1);
        }
        else
        {
            addProgress(itemProtos.ElementAtOrDefault(n));
        }

        okCount += dOk;
        failCount += dFail;
        Delete(throwItem);
        throwItem = null;
        GoOn();
    }

    public void setProgressCross(int n) => Array.ForEach(progressBars, bar => bar.SetCross(n));

    public void addProgress(SceneObject? obj) => Array.ForEach(progressBars, bar => bar.AddCount(obj));

    public void setProgressCount(int count) => Array.ForEach(progressBars, bar => bar.SetCount(count));

    /// <summary>After a throw has been counted: the next one, or the end.</summary>
    protected abstract void GoOn();

    /// <summary>Finds the bars, each with room for the whole series and nothing thrown yet.</summary>
    protected void initProgressBars()
    {
        progressBars = [.. (progressBarNames ?? []).Select(findWithNameDeep).Select(bar => bar?.Get<ProgressBar>()).OfType<ProgressBar>()];
        Array.ForEach(progressBars, bar => bar.Init(itemProtos.Length, 0));
    }

    protected void ResetSeries()
    {
        (okCount, failCount) = (0, 0);
        Array.ForEach(progressBars, bar => bar.Reset());
    }

    /// <summary>Sends the waiting item from the catapult. An item that has been sent once is never sent again.</summary>
    protected ObjectBallistic? Launch(SceneObject? catapult, Vector3 velocity, ObjectRotate spin)
    {
        if (throwItem is not { } item || item.Get<ObjectBallistic>() is not null)
            return null;

        item.SetParent(Obj);
        item.Position = catapult?.Position ?? item.Position;
        var flight = item.Add(new ObjectBallistic
        {
            velocity = velocity,
            targetName = targetName,
            floorY = Obj.Position.Y + floorY,
            onTargetAction = onTarget,
            onFloorAction = onFloor,
            startOnAwake = true,
        });
        item.Add(spin).activateOnTap();
        return flight;
    }

    protected abstract void onTarget(int id);

    protected abstract void onFloor();
}
