namespace Quillo.Gameplay;

/// <summary>Dirty spots over a picture: rub each one until it fades away, and the picture is clean.</summary>
public class GameCleaner : Game
{
    /// <summary>Rubbing sounds, handed to every spot.</summary>
    public AudioClip[]? actionSounds;

    /// <summary>One of them is heard as each spot comes clean.</summary>
    public AudioClip[] onCleanSounds = [];

    /// <summary>The object whose direct children are the spots.</summary>
    public string? itemsContainerName;

    /// <summary>The alpha at which a spot counts as clean.</summary>
    public float finishAlpha;

    /// <summary>When not 0, a clean spot lets its children float up by so many units.</summary>
    public float releaseChildrenHeight;

    public SceneObject[] items = [];
    public int count;

    private ProgressBar? progressBar;
    private Randomizer? rndOnCleanSound;

    public override void Init()
    {
        items = GetChilds(findWithNameDeep(itemsContainerName)) ?? [];
        foreach (var spot in items)
        {
            var item = spot.Add<GameCleaner_Item>();
            (item.audioActions, item.onCompleteAction) = (actionSounds, onClean);
            (item.finishAlpha, item.releaseChildrenHeight) = (finishAlpha, releaseChildrenHeight);
        }
        progressBar = findWithNameDeep("PROGRESS")?.Get<ProgressBar>();
        progressBar?.Init(items.Length, 0);
        if (onCleanSounds.Length > 0)
            rndOnCleanSound = new Randomizer(onCleanSounds.Length);
    }

    /// <summary>A spot has come clean.</summary>
    public void onClean()
    {
        if (count >= items.Length)
            return;
        progressBar?.SetCount(++count);
        var sound = rndOnCleanSound is null ? null : onCleanSounds[rndOnCleanSound.GetRandom()];
        playAudio(sound);
        if (count == items.Length)
            StartRoutine(FinishGame(sound?.Length ?? 1));
        else
            Cheer();
    }

    /// <summary>Wins once the last spot's sound has been heard.</summary>
    public IEnumerable<Wait> FinishGame(float delay) => Routine.Delayed(delay, GameWin);
}
