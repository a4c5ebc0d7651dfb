/*
 * Checks that a picture, a set of children and a name follow the chosen language, using a copy of
 * the loaded object.
 */
namespace Quillo.Gameplay.Tests;

public class LocalizedTests
{
    /// <summary>
    /// Ukrainian has a picture of its own but no child or name, so those two fall back to English.
    /// The English picture is the one without a suffix.
    /// </summary>
    [Theory]
    [InlineData(Language.Russian, "logo-ru.png", "sign-ru", "мяч")]
    [InlineData(Language.Ukrainian, "logo-ua.png", "sign-en", "ball")]
    [InlineData(Language.English, "logo.png", "sign-en", "ball")]
    public void Pictures_children_and_names_follow_the_language_also_in_a_copy(Language language, string picture, string child, string name)
    {
        using var run = new GameplayRun();
        var obj = run.Load("""
            - sprite: logo/logo
              ObjectLocalized: {}
              ObjectLocalizedComplex: {}
              ObjectInfo: { txt_rus: мяч, txt_eng: ball }
              children: [{ name: sign-ru }, { name: sign-en }]
            """).Copy(run.Page);
        run.Step();
        // The language changes after the copy has run a frame, so a live object must react, not
        // just a new one.
        ACCOUNT.SetLanguage(language);
        run.Step();

        Assert.Equal(picture, obj.Get<SpriteTextureMap2D>()!.getMapItem()?.picName);
        Assert.Equal(child, Assert.Single(obj.Children, part => part.IsActive).Name);
        Assert.Equal(name, obj.Get<ObjectInfo>()!.getText());
    }
}
