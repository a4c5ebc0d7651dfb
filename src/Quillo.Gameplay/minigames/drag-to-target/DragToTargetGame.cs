namespace Quillo.Gameplay;

/// <summary>
/// What the games share in which a picture is dragged onto its place: the pieces, a copy of the touched one that the
/// finger takes, the errors and their stars. A subclass says where each piece belongs and judges the drop.
/// </summary>
public abstract class DragToTargetGame : Game
{
    /// <summary>Seconds to wait for a clip where there is none.</summary>
    protected const float NoClipTime = 1;

    protected const float FadeTime = 0.5f;

    public string itemsContainerName = "ITEMS";
    public AudioClip[] onOkAudios = [];
    public AudioClip[] onNoAudios = [];
    public int failCountMax = 5;

    /// <summary>The largest distance in the plane, included, between the dropped copy and the goal.</summary>
    public float precision = 50;

    public string progressFailName = "PROGRESS-FAIL";

    /// <summary>The pieces, in the order of the numbers in their names.</summary>
    public TouchObject[] items = [];

    public int failCount;
    public ObjectDrag? currDragObject;

    /// <summary>The piece being dragged; -1 when none is, or when its drop has been decided.</summary>
    public int currDragIndex = -1;

    protected ClipBag randomOkAudio = null!;
    protected ClipBag randomNoAudio = null!;
    protected ProgressBar? progressFail;

    public override int currStars() => StarsByMistakes(failCount, failCountMax);

    /// <summary>The first child of each child of the items container is a piece that can be touched.</summary>
    public void initItems()
    {
        var holders = GetChilds(Obj, itemsContainerName) ?? [];
        items = Array.ConvertAll(PUBLIC.SortByIndex(holders), holder => MakeTouchable(holder.Children[0]));
    }

    /// <summary>Switches every piece's collider, except that of the piece with that id, which is switched on.</summary>
    public void setItems(bool enabled, int enabledID = 0)
    {
        foreach (var item in items)
            item.Obj.Collider?.Enabled = enabled || item.Obj.Id == enabledID;
    }

    /// <summary>Each piece of the first half changes places with one of the second; with an odd number the last stays.</summary>
    public void remixItems()
    {
        var half = items.Length / 2;
        var bag = new Randomizer(half);
        for (var k = 0; k < half; k++)
            exchangeItems(items[k].Obj, items[half + bag.GetRandom()].Obj);
    }

    public int getItemIndex(int id) => Array.FindIndex(items, item => item.Obj.Id == id);

    /// <summary>A finger is on a piece: unless a copy is already out, the piece is hidden and its copy follows the finger.</summary>
    public void onTouchItem(int id)
    {
        if (currDragObject.IsAlive() || getItemIndex(id) is not (>= 0 and var index))
            return;

        currDragIndex = index;
        currDragObject = DragCopy.Start(items[index].Obj, Goal(index), Obj, onReleaseItem, onGoBackComplete);
        setItems(false);
    }

    public abstract void onReleaseItem(int id);

    /// <summary>The copy is home again. A piece whose drop changed nothing comes back, to be taken again while play goes on.</summary>
    public void onGoBackComplete(int id)
    {
        Log.Info(GoBackLine(id));
        if (currDragIndex >= 0)
        {
            Restore(items[currDragIndex].Obj);
            setItems(started);
        }

        currDragIndex = -1;
        Delete(currDragObject?.Obj);
        currDragObject = null;
    }

    public abstract void onReleaseCorrect(int index);

    public abstract void onReleaseWrong();

    /// <summary>Waits, then loses. A negative delay ends at the next frame.</summary>
    public void GameFail(float delay) => After(Math.Max(0, delay), GameFail);

    /// <summary>Where piece <paramref name="index"/> belongs.</summary>
    protected abstract SceneObject Goal(int index);

    protected abstract string GoBackLine(int id);

    protected virtual void Restore(SceneObject piece) => piece.ActiveSelf = true;

    /// <summary>The counters and the HUD for the errors that the game allows.</summary>
    protected void initMistakes()
    {
        progressFail = findWithNameDeep(progressFailName)?.Get<ProgressBar>();
        progressFail?.Init(failCountMax, failCountMax);
        randomOkAudio = new ClipBag(onOkAudios);
        randomNoAudio = new ClipBag(onNoAudios);
        InitMistakes(failCountMax);
    }

    /// <summary>Counts an error, on the counter and on the HUD.</summary>
    protected void countError()
    {
        failCount++;
        progressFail?.SetCount(Math.Max(0, failCountMax - failCount));
        ShowMistakes(failCount, failCountMax);
    }

    protected void Judge(bool correct)
    {
        if (correct)
            onReleaseCorrect(currDragIndex);
        else
            onReleaseWrong();
    }

    /// <summary>The copy that was dropped, once it has been judged.</summary>
    protected void Decided(bool placed = false)
    {
        if (placed)
            Log.Info("CORRECT");
        currDragObject?.Obj.SetAlpha(0);
        currDragIndex = -1;
    }

    protected bool Near(Vector3 point, Vector3 goal) => Vector2.Distance(point.XY(), goal.XY()) <= precision;

    private TouchObject MakeTouchable(SceneObject piece)
    {
        if (piece.Collider is null)
            piece.Add<BoxCollider>();
        var touch = piece.GetOrAdd<TouchObject>();
        touch.onTouchActionExternId = onTouchItem;
        return touch;
    }

    private static void exchangeItems(SceneObject a, SceneObject b)
    {
        var (parentA, placeA) = (a.Parent, a.Position);
        a.SetParent(b.Parent);
        a.Position = b.Position;
        b.SetParent(parentA);
        b.Position = placeA;
    }
}
