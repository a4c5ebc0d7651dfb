namespace Quillo.Gameplay;

/// <summary>Scattered pieces, each to be dragged onto its own outline of a picture. Every piece placed wins; too many misses lose.</summary>
public class GameAssemble : DragToTargetGame
{
    /// <summary>Sent when the last piece is placed.</summary>
    public string? onCompleteMessage;

    public string targetsContainerName = "ASSEMBLED";

    /// <summary>When set, the finished picture waits for this button.</summary>
    public SceneObject? buttonOk;

    public string? onOkMessage;
    public string? onNoMessage;
    public string progressBarName = "PROGRESS";

    /// <summary>The outlines, in the order of the numbers in their names: piece i belongs on outline i.</summary>
    public SceneObject[] targets = [];

    public int currCount;

    private ProgressBar? progress;
    private FinishButton? finishButton;

    public override void Init()
    {
        initTargets();
        initItems();
        progress = findWithNameDeep(progressBarName)?.Get<ProgressBar>();
        progress?.Init(targets.Length, 0);
        initMistakes();
        finishButton = FinishButton.Prepare(buttonOk, _ => OnButtonOk());
        remixItems();
        setItems(false);
    }

    public override void StartGame()
    {
        base.StartGame();
        setItems(true);
    }

    /// <summary>The outlines, each with its placed picture hidden as its first child.</summary>
    public void initTargets()
    {
        targets = PUBLIC.SortByIndex(GetChilds(Obj, targetsContainerName) ?? []);
        foreach (var target in targets)
            target.Children[0].ActiveSelf = false;
    }

    public override void onReleaseItem(int id)
    {
        Log.Info($"release: currDragIndex={currDragIndex}");
        if (currDragIndex < 0 || currDragObject is null)
            return;

        var goal = Goal(currDragIndex).Position;
        var offset = currDragObject.Obj.Position - goal;
        Log.Info($"{offset.XY()}");
        Judge(Near(currDragObject.Obj.Position, goal));
    }

    public override void onReleaseCorrect(int index)
    {
        Decided(placed: true);
        SetActiveChilds(targets[index], true, FadeTime);
        SetAlpha(items[index].Obj, 0);

        var delay = randomOkAudio.PlayOn(this, NoClipTime);
        currCount++;
        progress?.SetCount(currCount);
        if (currCount < items.Length)
            setItems(true);
        else
            GameComplete(delay);
        Cheer();
        SendMessage(onOkMessage);
    }

    public override void onReleaseWrong()
    {
        if (!started)
            return;

        var delay = randomNoAudio.PlayOn(this, -1);
        countError();
        if (failCount < failCountMax)
        {
            setItems(true);
            Wince();
        }
        else
        {
            started = false;
            GameFail(delay);
        }
        SendMessage(onNoMessage);
    }

    /// <summary>Shows the first child of the object, fading it in over <paramref name="dt"/> seconds.</summary>
    public static void SetActiveChilds(SceneObject objParent, bool isActive, float dt)
    {
        var placed = objParent.Children[0];
        placed.ActiveSelf = isActive;
        placed.SetAlpha(isActive ? 0 : 1);
        placed.TweenAlpha(isActive ? 1 : 0, dt);
    }

    /// <summary>Every piece is in place: the win follows at once, or once the button has been tapped.</summary>
    public void GameComplete(float delay)
    {
        SendMessage(onCompleteMessage);
        if (finishButton is null)
        {
            GameWin(delay);
            return;
        }

        started = false;
        finishButton.Show(delay);
        foreach (var item in items)
            item.Obj.TweenAlpha(0, delay);
    }

    public void OnButtonOk()
    {
        finishButton?.Hide();
        GameWin(FadeTime);
    }

    /// <summary>Waits, then wins with stars by the errors made.</summary>
    public void GameWin(float delay) => After(delay, () => GameWin(currStars(), "mistakes", failCount));

    protected override SceneObject Goal(int index) => targets[index];

    protected override string GoBackLine(int id) => $"go back complete: currDragIndex={currDragIndex}";

    protected override void Restore(SceneObject piece)
    {
        base.Restore(piece);
        piece.SetAlpha(1);
    }
}
