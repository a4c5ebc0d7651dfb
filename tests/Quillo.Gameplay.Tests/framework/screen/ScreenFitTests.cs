/*
 * Checks that full-screen sprites and decorative borders adapt to the shape of the window.
 */
namespace Quillo.Gameplay.Tests;

public class ScreenFitTests
{
    [Fact]
    public void A_full_screen_sprite_follows_the_window()
    {
        using var run = new GameplayRun();
        run.Load("[{ Sprite2D: {}, Sprite2DFullScreen: {} }, { sprite: interface/hud-dial, Sprite2DFullScreen: {} }]");
        run.World.Screen.Fit(2048, 1024);
        run.Step();
        // The visible height stays 768 world units, so a window twice as wide as it is high shows
        // 1536 by 768.
        Assert.All(run.Page.Children, obj => Assert.InRange(Vector2.Distance(new Vector2(1536, 768), obj.Visual!.Bounds.Size), 0, 0.01f));
    }

    [Fact]
    public void A_border_is_squeezed_to_a_wide_screen()
    {
        using var run = new GameplayRun();
        run.Load(
            "- { Border: {}, children: [{ name: tracery-1, at: [0, 600] }, { name: tracery-2, at: [0, -600] }, { name: tracery-3 }] }");
        Assert.Equal(0.5625f, run["tracery-3"].LocalScale.Y, 0.001f);
        // The scale alone would put 600 at 337.5, so the outer pieces are drawn in further than
        // they are squeezed, equally above and below.
        Assert.Equal(301.33f, run["tracery-1"].Position.Y, 0.01f);
        Assert.Equal(-301.33f, run["tracery-2"].Position.Y, 0.01f);
    }
}
