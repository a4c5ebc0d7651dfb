namespace Quillo.Gameplay;

/// <summary>A card that flips. One of the round's cards opens to its piece of the picture; any other shows its back again.</summary>
public class GamePuzzleFind_Item : TouchObject
{
    private static readonly Vector3 EdgeOn = new(0, 1, 1);

    /// <summary>Seconds for each half of a flip.</summary>
    public float timeSwitch = 0.2f;

    private SceneObject? objBackSide;
    private Action<int>? onOpenAction;
    private Action<int>? onCloseAction;
    private bool active;
    private bool isOpen;

    /// <summary>What the player sees: the picture, not the back.</summary>
    public bool ShowsPicture => objBackSide is { ActiveSelf: false };

    public void Init(SceneObject? borderTemplate, SceneObject backSideTemplate, Action<int> onOpenAction, Action<int> onCloseAction)
    {
        (this.onOpenAction, this.onCloseAction) = (onOpenAction, onCloseAction);
        LayOver(borderTemplate, 1);
        objBackSide = LayOver(backSideTemplate, 0.5f);
        if (Obj.Collider is null)
            Obj.Add<BoxCollider>();
    }

    public void SetActive(bool active) => this.active = active;

    /// <summary>Whether it is one of the round's cards.</summary>
    public bool IsActive() => active;

    /// <summary>Open, or opening.</summary>
    public bool IsOpen() => isOpen;

    public override void onTapAction() => OpenItem();

    public void OpenItem(float delay) => After(delay, OpenItem);

    public void OpenItem()
    {
        if (!isOpen)
            ScaleTo(EdgeOn, onOpenPrepare);
        isOpen = true;
    }

    public void CloseItem(float delay) => After(delay, CloseItem);

    public void CloseItem()
    {
        if (isOpen)
            ScaleTo(EdgeOn, onClosePrepare);
        isOpen = false;
    }

    private void ScaleTo(Vector3 scale, Action onComplete) => Obj.TweenScale(scale, timeSwitch, Ease.Linear, onComplete);

    private void onOpenPrepare()
    {
        objBackSide?.ActiveSelf = !active;
        ScaleTo(Vector3.One, onOpenComplete);
    }

    private void onOpenComplete() => onOpenAction?.Invoke(Obj.Id);

    private void onClosePrepare()
    {
        objBackSide?.ActiveSelf = true;
        ScaleTo(Vector3.One, onCloseComplete);
    }

    private void onCloseComplete() => onCloseAction?.Invoke(Obj.Id);

    private SceneObject? LayOver(SceneObject? template, float nearer)
    {
        var copy = template?.Copy(Obj.Position - Vector3.UnitZ * nearer, Obj.Rotation, Obj);
        copy?.LocalScale = Vector3.One;
        copy?.ActiveSelf = true;
        return copy;
    }
}
