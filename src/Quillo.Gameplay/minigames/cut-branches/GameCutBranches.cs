namespace Quillo.Gameplay;

/// <summary>
/// A trunk made of repeated segments scrolls past the walker, faster as the run goes on. The player taps branches to mark
/// them; the walker goes to the height of the nearest marked one, arriving as the scroll brings it to him, and the cutter's
/// clip ends as it does. The share of branches cut gives the stars.
/// </summary>
public class GameCutBranches : Game
{
    public string? treeSegName;

    /// <summary>From one segment to the next; each scroll step moves every segment back by this.</summary>
    public Vector3 treeSegDist;

    public int treeSegCount = 3;

    /// <summary>The length of the run in segments, and the segment at which branches are thickest.</summary>
    public int treeSegCountMax = 50;

    public Vector2 speedMin = new(100, 0);
    public Vector2 speedMax = new(200, 0);
    public string bodyWalkerName = "walker";
    public AudioClip? onWalkAudio;
    public string bodyCutterName = "cutter";
    public AudioClip[] onCutAudios = [];
    public float walkerSpeedRate = 1;
    public string branchPieceName = "piece";
    public int branchPieceNFrom = 1;
    public int branchPieceNTo = 3;
    public int branchPieceCount = 5;
    public float branchPieceSpeed = 500;
    public string progressLenName = "PROGRESS-LEN";

    /// <summary>The cross put on a marked branch.</summary>
    public SceneObject? targetProto;

    private const float CrossLift = 0.5f;
    private const float WaitingAlpha = 0.5f;

    private SceneObject? treeSegProto;

    /// <summary>Front first; none in the places beyond the end of the tree.</summary>
    private SceneObject?[] treeSegs = [];

    private int branchCountMax;
    private int segCount;
    private readonly List<SceneObject> branchTotalList = [];
    private readonly List<SceneObject> branchToCutList = [];
    private SceneObject? branchToCut;
    private SceneObject? branchJustCut;
    private int branchCountGold;
    private int branchCountSilver;
    private int branchCountCooper;
    private int branchCount;
    private ClipPlayer? walker;
    private ClipPlayer? cutter;
    private ClipBag? rndCutAudio;
    private ProgressBar? progressLen;

    public int BranchCount => branchCount;

    public (int Cooper, int Silver, int Gold) StarCounts => (branchCountCooper, branchCountSilver, branchCountGold);

    /// <summary>Marked branches that wait for the walker, nearest first in no particular way.</summary>
    public IReadOnlyList<SceneObject> Marked => branchToCutList;

    /// <summary>The branch the walker is heading for.</summary>
    public SceneObject? Target => branchToCut;

    /// <summary>Every branch of every segment made, shown or hidden.</summary>
    public IReadOnlyList<SceneObject> Branches => branchTotalList;

    public SceneObject? Walker => walker?.Obj;

    public override void Init()
    {
        rndCutAudio = new ClipBag(onCutAudios);
        walker = findWithNameDeep(bodyWalkerName)?.GetOrAdd<ClipPlayer>();
        cutter = findWithNameDeep(bodyCutterName)?.GetOrAdd<ClipPlayer>();
        treeSegProto = findWithNameDeep(treeSegName);
        if (treeSegProto is null || walker is null || cutter?.Clip is null || targetProto is null || onCutAudios.Length == 0)
        {
            Log.Error($"{Obj}: the run needs its segment \"{treeSegName}\", a walker, a cutter with a clip, a cross and a cut sound");
            return;
        }

        treeSegProto.ActiveSelf = false;
        branchCountMax = treeSegProto.Children.Count;
        initTreeSegs();
        initStarCounts();
        progressLen = findWithNameDeep(progressLenName)?.Get<ProgressBar>();
        progressLen?.Init(treeSegCountMax * 10, treeSegCountMax * 10);
    }

    public override void StartGame()
    {
        base.StartGame();
        if (treeSegProto is null)
            return;
        walker?.Play();
        startTreeSegs();
    }

    public override int currStars() =>
        branchCount >= branchCountGold ? 3 : branchCount >= branchCountSilver ? 2 : branchCount >= branchCountCooper ? 1 : 0;

    public override void Update_This()
    {
        if (branchToCutList.Count > 0)
        {
            removeBackBranches();
            updateBranchToCut();
        }
        if (branchToCut is not null)
            updateCutAnimation();
    }

    public int getBranchesCount(int segCount)
    {
        if (segCount <= 0 || segCount > treeSegCountMax)
            return 0;
        var share = Math.Min(1f, (float)segCount / treeSegCountMax);
        return (int)MathF.Round(Math.Max(1, share * branchCountMax));
    }

    public int getGoldCount() => Enumerable.Range(0, treeSegCountMax).Sum(getBranchesCount);

    public int getSilverCount() => (int)MathF.Ceiling(0.9f * getGoldCount());

    public int getCooperCount() => (int)MathF.Ceiling(0.75f * getGoldCount());

    public Vector2 getSpeed() => getSpeed(segCount);

    public Vector2 getSpeed(int segCount)
    {
        var share = Math.Min(1f, (float)(segCount - treeSegCount) / treeSegCountMax);
        return speedMin + (speedMax - speedMin) * share;
    }

    public int treeSegCountFinish() => treeSegCount + treeSegCountMax;

    public SceneObject createTreeSeg(Vector3 posLocal, int countBranches)
    {
        var proto = treeSegProto!;
        var seg = proto.Copy(proto.Parent);
        seg.LocalPosition = proto.LocalPosition + posLocal;
        seg.LocalScale = proto.LocalScale;
        seg.ActiveSelf = true;

        var slots = seg.Children.ToList();
        hideSlots(slots, slots.Count - countBranches);
        foreach (var slot in slots)
        {
            slot.GetOrAdd<TouchObject>().onTapActionExternId = onTapBranch;
            branchTotalList.Add(slot);
        }
        return seg;
    }

    /// <summary>One scroll step: every segment moves back by one place, and the counter of the tree left runs down.</summary>
    public void startTreeSegs()
    {
        var v = getSpeed().Length();
        var dtime = treeSegDist.Length() / v;
        var first = true;
        foreach (var seg in treeSegs)
        {
            if (seg is null)
                continue;
            seg.TweenLocalPosition(seg.LocalPosition - treeSegDist, dtime, Ease.Linear, first ? restartTreeSegs : null);
            first = false;
        }
        walker?.State?.Speed = v / speedMin.Length() * walkerSpeedRate;
        progressLen?.AddCount(-10, dtime);
    }

    public void restartTreeSegs()
    {
        if (finished || treeSegs.Length == 0)
            return;

        Delete(treeSegs[0]);
        segCount++;
        Array.Copy(treeSegs, 1, treeSegs, 0, treeSegs.Length - 1);
        treeSegs[^1] = segCount < treeSegCountMax + treeSegCount / 2
            ? createTreeSeg(treeSegDist * (treeSegCount - 1), getBranchesCount(segCount))
            : null;

        if (segCount < treeSegCountFinish())
            startTreeSegs();
        else
            finishRun();
    }

    /// <summary>Marks a branch once: a second tap on it, or on the one being cut, changes nothing.</summary>
    public void onTapBranch(int id)
    {
        var branch = branchTotalList.Find(slot => slot.Id == id);
        if (!started || branch is null || branch == branchToCut || branchToCutList.Contains(branch) || isCut(branch))
            return;
        branchToCutList.Add(branch);
        addTargetCross(branch);
    }

    public void addTargetCross(SceneObject branch)
    {
        var cross = targetProto!.Copy(branch);
        cross.Position = branch.Position + new Vector3(0, 0, -1) * CrossLift;
        cross.Rotation = branch.Rotation;
        cross.ActiveSelf = true;
    }

    /// <summary>Marked branches that have gone past the walker lose their cross and are forgotten.</summary>
    public void removeBackBranches()
    {
        var walkerX = walker!.Obj.LocalPosition.X;
        foreach (var branch in branchToCutList.ToArray())
        {
            if (branch.IsAlive() && getBranchLocalPosition(branch).X <= walkerX)
                continue;
            branchToCutList.Remove(branch);
            if (branch.IsAlive() && branch.Children is [var cross, ..])
                Delete(cross);
        }
    }

    public void updateBranchToCut()
    {
        var index = getNearestBranchIndex(walker!.Obj.Position);
        if (index < 0)
            return;
        var candidate = branchToCutList[index];
        if (candidate == branchToCut)
            return;

        if (branchToCut is { } current)
        {
            var (near, far) = (distanceToWalker(candidate), distanceToWalker(current));
            if (near >= far)
                return;
            Log.Info($"{near} vs {far}");
            Log.Info($"{getBranchLocalPosition(candidate)} vs {getBranchLocalPosition(current)}");
            current.StopTweens();
            branchToCutList.Add(current);
            SetAlpha(current, WaitingAlpha);
            startCutAnimation(candidate);
        }

        branchToCut = candidate;
        walkerGoToBranch(candidate);
        branchToCutList.Remove(candidate);
        SetAlpha(candidate, 1);
    }

    /// <summary>Among equal distances, the later entry.</summary>
    public int getNearestBranchIndex(Vector3 pos)
    {
        var (best, bestDistance) = (-1, float.MaxValue);
        for (var i = 0; i < branchToCutList.Count; i++)
        {
            var distance = Vector2.Distance(branchToCutList[i].Position.XY(), pos.XY());
            if (distance <= bestDistance)
                (best, bestDistance) = (i, distance);
        }
        return best;
    }

    /// <summary>Up or down to the branch's height, in the time that the scroll takes to bring it to the walker.</summary>
    public void walkerGoToBranch(SceneObject branch)
    {
        var w = walker!.Obj.LocalPosition;
        var b = getBranchLocalPosition(branch);
        var time = new Vector3(b.X - w.X, 0, b.Z - w.Z).Length() / getSpeed().Length();
        walker.Obj.TweenLocalPosition(w with { Y = b.Y }, time, Ease.Linear, cutBranch);
        playAudio(onWalkAudio);
    }

    /// <summary>Starts the cut so that it ends as the branch arrives, once it is within one clip of the walker.</summary>
    public void startCutAnimation(SceneObject branch)
    {
        var clip = cutter!.Clip!;
        var time = MathF.Abs(walker!.Obj.LocalPosition.X - getBranchLocalPosition(branch).X) / getSpeed().Length();
        if (time <= 0 || time > clip.Length)
            return;
        setAnimation(cutter.Obj, clip, clip.Length / time);
        rndCutAudio?.PlayOn(this);
        branchJustCut = branch;
    }

    public void updateCutAnimation()
    {
        if (!cutter!.IsPlaying && branchToCut != branchJustCut)
            startCutAnimation(branchToCut!);
    }

    /// <summary>The walker has reached the branch's height.</summary>
    public void cutBranch()
    {
        if (branchToCut is not { } branch)
            return;
        branchToCut = null;
        if (!isCut(branch))
        {
            deleteBranch(branch);
            branchCount++;
        }
        interFace?.SetStars(currStars());
        interFace?.SetProgressCircle(branchCount);
    }

    public void deleteBranch(SceneObject branch)
    {
        var explosion = branch.Add<ObjectExplosionSprite>();
        explosion.pieceLifeTime = 1;
        explosion.pieceNFrom = branchPieceNFrom;
        explosion.pieceNTo = branchPieceNTo;
        explosion.pieceName = branchPieceName;
        explosion.pieceSpeed = branchPieceSpeed;
        explosion.pieceNumber = branchPieceCount;
        explosion.Explode();
    }

    /// <summary>In the frame of the segments and the walker.</summary>
    public static Vector3 getBranchLocalPosition(SceneObject branch) => branch.LocalPosition + (branch.Parent?.LocalPosition ?? default);

    private static bool isCut(SceneObject branch) => branch.Get<ObjectExplosion>() is not null;

    private float distanceToWalker(SceneObject branch) => Vector2.Distance(branch.Position.XY(), walker!.Obj.Position.XY());

    private void initTreeSegs()
    {
        segCount = treeSegCount;
        treeSegs = new SceneObject?[treeSegCount];
        for (var k = 0; k < treeSegCount; k++)
            treeSegs[k] = createTreeSeg(treeSegDist * k, getBranchesCount(k));
    }

    private void initStarCounts()
    {
        (branchCountCooper, branchCountSilver, branchCountGold) = (getCooperCount(), getSilverCount(), getGoldCount());
        Log.Info($"cooper={branchCountCooper} silver={branchCountSilver} gold={branchCountGold}");
        interFace?.InitStars(branchCountCooper, branchCountSilver, branchCountGold);
        interFace?.SetProgressCircle(branchCountGold, 0);
        interFace?.SetStars(0);
    }

    private void hideSlots(List<SceneObject> slots, int count)
    {
        if (count <= 0)
            return;
        var bag = new Randomizer(slots.Count);
        for (var i = 0; i < count; i++)
            slots[bag.GetRandom()].ActiveSelf = false;
    }

    private void finishRun()
    {
        var stars = currStars();
        Log.Info($"branchCount={branchCount} gold={branchCountGold}");
        if (stars == 0)
            GameFail();
        else
            GameWin(stars, "missed", Math.Max(0, branchCountGold - branchCount));
        walker?.Stop();
    }
}
