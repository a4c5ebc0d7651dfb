/*
 * Covers three kinds of toggle button: one with a list of states, one that swaps pictures and one
 * that also changes its text font. Tests switch them by taps, messages or `SetState`, and read the
 * result back through `Picture`, which gives the name of the picture shown.
 */
namespace Quillo.Gameplay.Tests;

public sealed class ToggleButtonTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_button_is_on_in_every_state_but_the_first_and_its_picture_follows_its_scale()
    {
        var button = run.Load<ObjectButton>(
            "- { scale: 0, BoxCollider: { size: [90, 90, 1] }, ObjectButton: { stateNames: [MUSIC-OFF, MUSIC-ON, SOUND-ON] } }");
        // The button is loaded at scale 0, so the picture must follow a scale that is set later.
        button.Obj.LocalScale = new Vector3(2);
        Assert.Equal(new Vector3(2), button.state!.Scale);

        run.Tap(button.Obj);
        run.Tap(button.Obj);
        // Two taps lead to the third state. That already counts as on, so setting true must not
        // move it back to MUSIC-ON.
        button.SetState(true);
        Assert.Equal("sound-on.png", Picture(Assert.Single(button.Obj.Children)));
        button.SetState(false);
        Assert.Equal("music-off.png", Picture(Assert.Single(button.Obj.Children)));
    }

    [Fact]
    public void A_picture_button_is_toggled_by_taps_and_set_by_messages()
    {
        var obj = run.Load("""
            - sprite: interface/pip-off
              BoxCollider: { size: [90, 90, 1] }
              ObjectButtonSprite: { stateNames: [pip-off, pip-on], onTapMessage: LAMP }
            """);
        run.Tap(obj);
        // The tap has already switched it on. The message sets a state and does not toggle, so the
        // picture must stay.
        run.Send("LAMP-ON");
        Assert.Equal("pip-on.png", Picture(obj));
        run.Send("LAMP-OFF");
        Assert.Equal("pip-off.png", Picture(obj));
    }

    [Fact]
    public void A_text_button_takes_a_state_set_before_its_first_frame()
    {
        // The scene is added without running a frame, so that `SetState` comes before the first
        // `Step`.
        var obj = run.World.Scenes.AddText("""
            - sprite: interface/pip-off
              BoxCollider: { size: [90, 90, 1] }
              ObjectButtonText: { buttonOn: pip-on, buttonOff: pip-off, typeOn: BOLD }
              children: [{ name: txt, ObjectText: {} }]
            """)[0];
        obj.Get<ObjectButtonText>()!.SetState(true);
        run.Step();
        // The font is read from the texture of a glyph; with no type given for the off state, BASE
        // is expected after the tap.
        Assert.Equal(("pip-on.png", FONT.BOLD), (Picture(obj), run["glyph"].Visual!.Texture!.Name));
        run.Tap(obj);
        Assert.Equal(("pip-off.png", FONT.BASE), (Picture(obj), run["glyph"].Visual!.Texture!.Name));
    }

    private static string? Picture(SceneObject obj) => obj.Get<SpriteTextureMap2D>()!.getMapItem()?.picName;
}
