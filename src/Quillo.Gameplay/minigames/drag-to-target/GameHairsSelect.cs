namespace Quillo.Gameplay;

/// <summary>
/// A character asks for one hairstyle a round, showing its outline on his head; the player drags it there from the
/// hairstyles on offer. Enough right ones win; too many wrong ones lose.
/// </summary>
public class GameHairsSelect : DragToTargetGame
{
    public string hairsContainerName = "HAIRS";
    public string contoursContainerName = "CONTOURS";
    public AnimationClip? itemsUnhideClip;
    public AnimationClip? itemsHideClip;
    public AudioClip[] requestAudios = [];

    /// <summary>Where the round counter ends. It starts at 1, so one round fewer is played.</summary>
    public int maxRounds = 10;

    public string progressBarName = "PROGRESS";
    public string? animatorName;
    public AnimationClip? idleClip;
    public AnimationClip? requestClip;
    public AnimationClip? okClip;
    public AnimationClip? noClip;

    /// <summary>The hairstyles as worn, and their outlines, in the order of the numbers in their names: both belong to offer i.</summary>
    public SceneObject[] hairs = [];

    public SceneObject[] contours = [];

    public int currRound = 1;

    /// <summary>The hairstyle asked for.</summary>
    public int currIndex = -1;

    private Randomizer randomItems = null!;
    private ClipBag randomRequestAudio = null!;
    private ProgressBar? progress;
    private ClipPlayer? animPers;
    private ClipPlayer? animItems;
    private SceneObject? itemsRow;

    public override void Init()
    {
        animPers = findWithNameDeep(animatorName)?.GetOrAdd<ClipPlayer>();
        PlayAnimation(animPers, idleClip);
        hairs = PUBLIC.SortByIndex(GetChilds(Obj, hairsContainerName) ?? []);
        contours = PUBLIC.SortByIndex(GetChilds(Obj, contoursContainerName) ?? []);

        initItems();
        itemsRow = findWithNameDeep(itemsContainerName);
        animItems = itemsRow?.GetOrAdd<ClipPlayer>();
        itemsRow?.ActiveSelf = false;

        progress = findWithNameDeep(progressBarName)?.Get<ProgressBar>();
        progress?.Init(maxRounds, currRound);
        initMistakes();

        // The last hairstyle is kept for the last round.
        randomItems = new Randomizer(hairs.Length - 1);
        randomRequestAudio = new ClipBag(requestAudios);
        ClearRound();
    }

    public override void StartGame()
    {
        base.StartGame();
        StartRound();
    }

    /// <summary>Takes off last round's hairstyle and its outline, and puts every offer back.</summary>
    public void ClearRound()
    {
        for (var i = 0; i < hairs.Length; i++)
        {
            if (i == currIndex)
                hairs[i].TweenAlpha(0, FadeTime);
            else
                hairs[i].ActiveSelf = false;
            contours[i].ActiveSelf = false;
            SetAlpha(items[i].Obj, 1);
        }
    }

    /// <summary>The character asks; when he has done, the offers come up.</summary>
    public void StartRound()
    {
        var duration = randomRequestAudio.PlayOn(this, NoClipTime);
        PlayAnimation(animPers, requestClip, duration);
        currIndex = hairs.Length - 1;
        StartRound(duration, currRound >= maxRounds - 1 ? hairs.Length - 1 : randomItems.GetRandom());
    }

    public void StartRound(float delay, int newIndex) => After(delay, () => Offer(newIndex));

    public override void onReleaseItem(int id)
    {
        Log.Info($"release: currDragIndex={currDragIndex}");
        if (currDragIndex < 0 || currDragObject is null || !Near(currDragObject.Obj.Position, contours[currDragIndex].Position))
            return;

        Judge(currDragIndex == currIndex);
    }

    public override void onReleaseCorrect(int index)
    {
        Decided(placed: true);
        hairs[index].ActiveSelf = true;
        hairs[index].SetAlpha(1);
        contours[index].TweenAlpha(0, FadeTime);
        SetAlpha(items[index].Obj, 0);

        var duration = randomOkAudio.PlayOn(this, NoClipTime);
        setItems(false);
        PlayAnimation(animItems, itemsHideClip);
        PlayAnimation(animPers, okClip, duration);
        Cheer();
        StartNextRound(duration);
    }

    public override void onReleaseWrong()
    {
        // The wrong hairstyle stays out of the row until the next round.
        Decided();
        var delay = randomNoAudio.PlayOn(this, -1);
        PlayAnimation(animPers, noClip, delay);
        countError();
        setItems(false);
        Wince();
        if (failCount < failCountMax)
            startIdle(delay);
        else
            GameFail(delay);
    }

    public void StartNextRound(float delay) => After(delay, NextRound);

    /// <summary>Waits, then the character rests and the offers can be taken again.</summary>
    public void startIdle(float delay) => After(Math.Max(0, delay), () =>
    {
        PlayAnimation(animPers, idleClip);
        setItems(true);
    });

    protected override SceneObject Goal(int index) => hairs[index];

    protected override string GoBackLine(int id) => $"go back complete: id={id}";

    private void Offer(int index)
    {
        currIndex = index;
        Log.Info($"currIndex={currIndex}");
        foreach (var item in items)
            item.Obj.ActiveSelf = true;
        for (var i = 0; i < contours.Length; i++)
            contours[i].ActiveSelf = i == currIndex;
        contours[currIndex].SetAlpha(0);
        contours[currIndex].TweenAlpha(1, FadeTime);

        itemsRow?.ActiveSelf = true;
        PlayAnimation(animPers, idleClip);
        remixItems();
        setItems(true);
        PlayAnimation(animItems, itemsUnhideClip);
    }

    private void NextRound()
    {
        currRound++;
        progress?.SetCount(currRound);
        if (currRound < maxRounds)
        {
            ClearRound();
            StartRound();
            return;
        }

        PlayAnimation(animPers, idleClip);
        GameWin(currStars(), "mistakes", failCount);
    }
}
