/*
 * Draws without a window and checks the resulting pixels. One test steps a small world in a
 * headless run and takes its screenshot; the other hands a draw list straight to the screenshot
 * code, to test how neighbouring quads meet. Fill makes the textures for both.
 */
namespace Quillo.Desktop.Tests;

public class ScreenshotTests
{
    /// <summary>
    /// Four unlike quarters show any flip or turn: red and green above, blue and transparent white
    /// below.
    /// </summary>
    private static readonly Texture Quarters = new("quarters", Fill(64, 64, (x, y) => (x < 32, y < 32) switch
    {
        (true, true) => [255, 0, 0, 255],
        (false, true) => [0, 255, 0, 255],
        (true, false) => [0, 0, 255, 255],
        _ => [255, 255, 255, 0],
    }));

    [Fact]
    public void AWorldIsDrawnUprightFarToNearWithTintAndAlpha()
    {
        using var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Screen = new Screen(160, 120) });
        // A camera size of 60 is half the screen's 120, so one unit is one pixel and x = 0 is
        // column 80. "near" is listed first but must be drawn over "far", whose z is greater.
        run.World.Scenes.AddText("""
            - { name: camera, at: [0, 0, -100], Camera: { size: 60, background: "#404040" } }
            - { name: near, at: [-8, 0, 1], SpriteVisual: {}, alpha: 0.5 }
            - { name: far, at: [-40, 0, 2], SpriteVisual: {} }
            - { name: turned, at: [50, 0, 0], turn: 90, scale: 0.5, SpriteVisual: {}, tint: "#80FFFF" }
            """);
        foreach (var visual in run.World.FindAll<SpriteVisual>())
            visual.Sprite = new Sprite(Quarters);
        run.Step();

        var picture = Screenshot.Take(run.World);

        Assert.Equal((160, 120), (picture.Width, picture.Height));
        AssertColor(picture, 20, 40, [255, 0, 0]);
        AssertColor(picture, 20, 80, [0, 0, 255]);
        // Here the red of "near" at half alpha lies over the green of "far", which gives about
        // half of each.
        AssertColor(picture, 55, 40, [128, 127, 0]);
        AssertColor(picture, 90, 80, [64, 64, 64]);
        // A quarter turn anticlockwise brings red to the lower left, where the tint halves it to
        // 128; green, now at the upper left, is left whole by the tint.
        AssertColor(picture, 122, 68, [128, 0, 0]);
        AssertColor(picture, 122, 52, [0, 255, 0]);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 0)]
    [InlineData(7, 0.2f)]
    public void TranslucentTilesCoverEveryPixelExactlyOnce(int tilesAcross, float radians)
    {
        var white = new Texture("white", Fill(2048, 2, (_, _) => [255, 255, 255, 255]));
        var list = new DrawList();
        list.Reset(new Vector2(640, 480), Color.Black);
        // The square is about 900 pixels wide and covers the 640 by 480 screen even when turned,
        // so no pixel may stay black.
        var toPixels = Matrix4x4.CreateScale(900.3f) * Matrix4x4.CreateRotationZ(radians) * Matrix4x4.CreateTranslation(320.25f, 240.6f, 0);
        for (var i = 0; i < tilesAcross * tilesAcross; i++)
        {
            var cell = new Rect(i % tilesAcross, i / tilesAcross, 1, 1).Scaled(Vector2.One / tilesAcross);
            list.AddQuad(white, new Rect(cell.Min - new Vector2(0.5f), cell.Size), cell, toPixels, Color.White with { A = 0.5f });
        }

        var reds = Screenshot.Take(list).Rgba.Where((_, index) => index % 4 == 0).Distinct();

        // Half white over black gives about 128. A pixel covered twice would reach about 191, and
        // one in a gap would stay at 0.
        Assert.All(reds, red => Assert.InRange(red, 125, 130));
    }

    private static Pixels Fill(int width, int height, Func<int, int, byte[]> color) =>
        new(width, height, [.. Enumerable.Range(0, width * height).SelectMany(i => color(i % width, i / width))]);

    private static void AssertColor(Pixels picture, int x, int y, int[] expected) => Assert.Equal(
        expected, picture.Rgba.Skip((y * picture.Width + x) * 4).Take(3).Select(part => (int)part), (a, b) => Math.Abs(a - b) <= 3);
}
