/*
 * Plays a hunt in which things and dots are paired by index, after both lists are sorted. A tap
 * runs onTapItem, which sets heading and tweens the walker; on arrival takeItem fades the thing
 * and its dot and starts takeItemComplete, which waits out the clip before it checks for the win.
 * Taken places are set to null, not removed, so that an index held by a running tween still fits.
 */
namespace Quillo.Gameplay;

/// <summary>Things are hidden in a picture. A tap sends the walker to one; he takes it, and it leaves the picture and its dot the row.</summary>
public class GameHiddenObjects : Game
{
    private const float NoClipTime = 1;

    public string itemsContainerName = "ITEMS";
    public string progressBarName = "PROGRESS";
    public string walkerName = "WALKER";

    /// <summary>Units a second along x and along y.</summary>
    public Vector2 walkerSpeed = new(150, 100);

    public AnimationClip? walkerIdleClip;
    public AnimationClip? walkerGoClip;
    public AudioClip? walkerGoAudio;

    private SceneObject?[] items = [];
    private SceneObject?[] dots = [];
    private SceneObject? walkerObj;
    private ClipPlayer? walker;

    /// <summary>The item that the walker is on his way to, or -1.</summary>
    private int heading = -1;

    public override void Init()
    {
        dots = PUBLIC.SortByIndex(GetChilds(Obj, progressBarName) ?? []);
        items = PUBLIC.SortByIndex(GetChilds(Obj, itemsContainerName) ?? []);
        foreach (var item in items.OfType<SceneObject>())
        {
            if (item.Collider is null)
                item.Add<BoxCollider>();
            item.GetOrAdd<TouchObject>().onTapActionExternId = onTapItem;
        }

        walkerObj = findWithNameDeep(walkerName);
        walker = walkerObj?.GetOrAdd<ClipPlayer>();
        PlayAnimation(walker, walkerIdleClip);
        if (items.Length == 0 || walkerObj is null)
            Log.Error($"{Obj}: the game needs things in \"{itemsContainerName}\" and a walker named \"{walkerName}\"");
    }

    public int getItemIndex(int id) => Array.FindIndex(items, item => item?.Id == id);

    /// <summary>The things not taken yet.</summary>
    public int getItemsCount() => items.Count(item => item is not null);

    /// <summary>
    /// A point straight above or below him, at the same X, leaves him facing as he was.
    /// </summary>
    public void flipWalker(Vector3 posTo)
    {
        if (walkerObj is null)
            return;
        var mirrored = walkerObj.LocalScale.Z < 0;
        if (posTo.X < walkerObj.Position.X != mirrored && posTo.X != walkerObj.Position.X)
            flip(walkerObj);
    }

    /// <summary>Sends the walker to the thing, instead of wherever he was going.</summary>
    public void onTapItem(int id)
    {
        var index = getItemIndex(id);
        // A thing already taken is no longer found and gives -1; a second tap on the one he is
        // heading for must not restart the walk.
        if (!started || index < 0 || index == heading || walkerObj is null)
            return;

        // He keeps his own Z, so the walk doesn't change his depth in the picture.
        var to = items[index]!.Position with { Z = walkerObj.Position.Z };
        var d = (to - walkerObj.Position).XY();
        // Time is distance over a speed that weights each axis by its share of the way. At 150 and
        // 100, going 300 across takes 90000 / 45000 = 2 seconds, and 300 across with 100 up takes
        // 100000 / 55000, about 1.8. A zero span means he is already there, and the check avoids
        // dividing by it.
        var span = Math.Abs(d.X) * walkerSpeed.X + Math.Abs(d.Y) * walkerSpeed.Y;
        var time = span > 0 ? d.LengthSquared() / span : 0;

        heading = index;
        flipWalker(to);
        PlayAnimation(walker, walkerGoClip);
        playAudio(walkerGoAudio);
        walkerObj.TweenPosition(to, time, Ease.Linear, () => takeItem(index));
    }

    public void takeItem(int index)
    {
        // Freed at once, so that he can be sent on while this thing is still fading.
        heading = -1;
        if (items.ElementAtOrDefault(index) is not { } taken)
            return;

        var item = taken.Get<GameHiddenObjects_Item>();
        var centre = taken.Get<BoxCollider>() is { } box ? taken.ToWorldPoint(box.Center) : taken.Position;
        flipWalker(centre);
        PlayAnimation(walker, item?.takeAnimationClip);
        playAudio(item?.takeAudioClip);

        // One length drives both fades and the wait before the win check.
        var length = item?.takeAnimationClip?.Length ?? NoClipTime;
        taken.Collider?.Enabled = false;
        taken.TweenAlpha(0, length);
        dots.ElementAtOrDefault(index)?.TweenAlpha(0, length);
        items[index] = null;
        if (index < dots.Length)
            dots[index] = null;
        StartRoutine(takeItemComplete(length));
    }

    public IEnumerable<Wait> takeItemComplete(float delay)
    {
        yield return Wait.Seconds(delay);
        // A tap during the taking has set heading again, and idling now would replace the walking
        // clip.
        if (heading < 0)
            PlayAnimation(walker, walkerIdleClip);
        Cheer();
        checkFinish();
    }

    public void checkFinish()
    {
        if (!finished && started && getItemsCount() == 0)
            GameWin();
    }
}
