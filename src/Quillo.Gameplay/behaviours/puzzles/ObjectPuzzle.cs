namespace Quillo.Gameplay;

/// <summary>Shuffles its children, which the player drags onto one another to swap until each is back in its place.</summary>
public class ObjectPuzzle : ObjBase
{
    private const float NearEnough = 10;
    private const float Lift = 5;

    /// <summary>A piece that is dropped keeps its lift, and must not climb over the HUD and past the camera.</summary>
    private const float HighestLift = 40;

    /// <summary>Pieces that lie in one heap look solved however they are mixed.</summary>
    private const int MostShuffles = 100;

    public AudioClip? onCompleteAudio;
    public string? onCompleteMessage;
    public Action? onCompleteAction;

    /// <summary>Above 0, the solved pieces fade out over this many seconds.</summary>
    public float onCompleteFadeTime = -1;

    private SceneObject[] segs = [];
    private Vector3[] basePositions = [];
    private SceneObject? segSelected;
    private Vector3 posSelected;
    private Vector2 lastTouchPos;
    private bool complete;

    /// <summary>Shuffles the pieces until they are not solved.</summary>
    public void mixSegs()
    {
        for (var shuffles = 0; shuffles < MostShuffles; shuffles++)
        {
            foreach (var seg in segs)
            {
                var other = World.Random.Pick(segs)!;
                (seg.Position, other.Position) = (other.Position, seg.Position);
            }

            if (segs.Length < 2 || !checkAssembled())
                return;
        }

        Log.Error($"{this}: the pieces lie too close together to be shuffled");
    }

    public bool checkAssembled()
    {
        for (var i = 0; i < segs.Length; i++)
        {
            if (segs[i].IsAlive() && Vector2.Distance(segs[i].Position.XY(), basePositions[i].XY()) > NearEnough)
                return false;
        }
        return segs.Length > 0;
    }

    /// <summary>Swaps the dragged piece with the one that it lies on, if any.</summary>
    public void onRelease()
    {
        if (segSelected is not { } dropped)
            return;

        var reach = (dropped.Get<BoxCollider>()?.Size.XY() ?? dropped.Visual?.Bounds.Size ?? default) / 2;
        var target = Array.FindLast(segs, seg =>
            seg != dropped && seg.IsAlive() && Vector2.LessThanAll(Vector2.Abs((seg.Position - dropped.Position).XY()), reach));
        if (target is not null)
            (target.Position, dropped.Position) = (posSelected, target.Position);
    }

    public void onComplete()
    {
        complete = true;
        SendMessage(onCompleteMessage);
        onCompleteAction?.Invoke();
        if (onCompleteFadeTime > 0)
            Array.ForEach(segs, seg => seg.TweenAlpha(0, onCompleteFadeTime));
        playAudio(onCompleteAudio);
    }

    protected override void OnCreated() => TouchObject.EnsureController();

    protected override void OnFirstFrame()
    {
        segs = [.. Obj.Children];
        basePositions = Array.ConvertAll(segs, seg => seg.Position);
        if (segs.Length == 0)
            Log.Error($"{this}: there are no children to be its pieces");
        foreach (var seg in segs.Where(seg => seg.Collider is null))
            seg.Add<BoxCollider>();
        mixSegs();
    }

    protected override void OnFrame()
    {
        if (complete)
            return;
        if (checkAssembled())
            onComplete();

        if (!TouchObject.isGlobalTouch())
            Drop();
        else if (segSelected is null)
            PickUp();
        else
            Drag(segSelected);
    }

    private void PickUp()
    {
        var index = Array.FindIndex(segs, static seg => TouchObject.isTouchID(seg.Id));
        if (index < 0)
            return;

        segSelected = segs[index];
        (posSelected, lastTouchPos) = (segSelected.Position, TouchObject.getTouchPoint());
        segSelected.Position = posSelected with { Z = Math.Max(posSelected.Z - Lift, basePositions[index].Z - HighestLift) };
        foreach (var seg in segs)
            seg.Collider?.Enabled = seg == segSelected;
    }

    private void Drag(SceneObject seg)
    {
        var point = TouchObject.getTouchPoint();
        seg.Position += (point - lastTouchPos).AtZ();
        lastTouchPos = point;
    }

    private void Drop()
    {
        if (segSelected is null)
            return;
        onRelease();
        segSelected = null;
        foreach (var seg in segs)
            seg.Collider?.Enabled = true;
    }
}
