namespace Quillo.Gameplay;

/// <summary>Shows its picture in the account's language: "name-ru", "name-ua" or plain "name".</summary>
public class ObjectLocalized : ObjBase
{
    /// <summary>The picture without a language's suffix. A copy keeps it, so that suffixes never pile up.</summary>
    public string? basePicName;

    private Language language;

    protected override bool RunsWhileStopped => true;

    public void updateSprite()
    {
        if (Obj.Get<SpriteTextureMap2D>() is not { } sprite)
            return;
        basePicName ??= sprite.pictureName;
        var picName = $"{basePicName?.Split('.')[0]}{PUBLIC.getLocalSuffix()}.png";
        Log.Info($"ObjectLocolized.updateSprite, picName={picName} lang={language}");
        sprite.setPictureName(picName);
    }

    protected override void OnFirstFrame() => FollowLanguage();

    protected override void OnFrame()
    {
        if (language != ACCOUNT.language && Obj.Visual is { Enabled: true })
            FollowLanguage();
    }

    private void FollowLanguage()
    {
        language = ACCOUNT.language;
        updateSprite();
    }
}
