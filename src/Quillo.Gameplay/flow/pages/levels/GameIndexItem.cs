namespace Quillo.Gameplay;

/// <summary>A level's cell on the level select: its number, its story picture and its stars. A closed level is faded and cannot be tapped.</summary>
public class GameIndexItem : TouchObject
{
    private const float ClosedAlpha = 0.3f;

    public RecordLevel? recordLevel;
    public Action<string>? onTap;

    private SceneObject? txtLockObj;
    private SpriteTextureMap2D? pic;

    /// <summary>Opens when it is the first level or the one before has a star.</summary>
    public bool IsOpen => recordLevel is { } level
        && (LEVELS.GetLevelIndex(level.id) == 0 || ACCOUNT.GetStars(LEVELS.GetPreviousLevel(level.id)?.id) > 0);

    public void Init(RecordLevel recordLevel, Action<string>? onTap)
    {
        (this.recordLevel, this.onTap) = (recordLevel, onTap);
        Redraw();
    }

    public void Redraw()
    {
        if (recordLevel is not { } level)
            return;
        txtLockObj ??= findWithNameDeep("txt-locked");
        pic ??= findWithNameDeep("pic")?.Get<SpriteTextureMap2D>();

        MenuClass.SetText(Obj, "txt-number", $"{LEVELS.GetLevelIndex(level.id) + 1}");
        pic?.setPictureName($"{level.pic}.png");
        txtLockObj?.ActiveSelf = false;

        pic?.setAlpha(IsOpen ? 1 : ClosedAlpha);
        Obj.Collider?.Enabled = IsOpen;
        setStars(ACCOUNT.GetStars(level.id));
    }

    /// <summary>A level that has not been won shows no stars at all.</summary>
    public void setStars(int stars)
    {
        for (var i = 1; i <= 3; i++)
        {
            if (findWithNameDeep($"star-{i}") is not { } star)
                continue;
            star.ActiveSelf = stars > 0;
            star.Get<SpriteTextureMap2D>()?.setPictureName(i <= stars ? "star-full.png" : "star-empty.png");
        }
    }

    public override void onTapAction()
    {
        if (recordLevel is not null)
            onTap?.Invoke(recordLevel.id);
    }
}
