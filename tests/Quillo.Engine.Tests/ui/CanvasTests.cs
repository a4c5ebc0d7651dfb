/*
 * Checks where interface elements land on the screen and what a point there hits. Scene text goes
 * through UiFixture.Start, and the placing tests read the triangle corners back with Drawn and
 * Extent. The expected numbers come from a 1024 by 768 window, whose middle is (512, 384).
 */
namespace Quillo.Engine.Tests;

public sealed class CanvasTests
{
    [Fact]
    public void CanvasesLieOverTheSceneInTheirOrderWhereverTheCameraIs()
    {
        using var run = UiFixture.Start("""
            - { at: [900, 0, 500], Canvas: { sortOrder: 1 }, children: [{ name: red, UiRect: {}, UiImage: {}, tint: "#FF0000" }] }
            - { name: low, Canvas: {}, children: [{ name: blue, at: [0, 0, -5], UiRect: {}, UiImage: {}, tint: "#0000FF" }] }
            - { name: near, at: [300, 0, -99], UiRect: {}, UiImage: {} }
            """);
        run["camera"].Position += new Vector3(300, 0, 0);
        run.World.MainCamera!.Size = 100;

        var drawn = run.Drawn();

        // The object outside a canvas comes first although its z is -99. Blue follows with the
        // default sort order, and red with 1 comes last although it is written first.
        Assert.Equal([Color.White, new(0, 0, 1), new(1, 0, 0)], drawn.Select(vertex => vertex.Color).Distinct());
        Assert.Equal(new Rect(462, 334, 100, 100), drawn[^6..].Extent());
        Assert.Same(run["red"], run.World.Ui.Pick(new Vector2(512, 384)));
    }

    [Fact]
    public void RectanglesKeepToTheEdgesOfAResizedWindowAndSoDoTheirCopies()
    {
        using var run = UiFixture.Start("""
            - Canvas: {}
              children:
                - name: bar
                  at: [0, 30]
                  UiRect: { size: [-40, 60], stretch: [1, 0], anchor: [0, -1] }
                  children: [{ name: close, at: [-30, 0], UiRect: { size: [60, 60], anchor: [1, 0] }, UiImage: {} }]
            """);
        // The bar is 1024 - 40 = 984 wide, so it ends at x = 1004. The button's middle lies 30
        // inside that edge, which puts its left side at 944.
        Assert.Equal(new Rect(944, 708, 60, 60), run.Drawn().Extent());

        run["close"].Copy(run["bar"]);
        run.World.Screen.Fit(3072, 1536);
        run.Step();

        // The scale is the smaller of 3072 / 1024 and 1536 / 768, so 2, and the canvas is 1536
        // units wide. The left side is then (1536 - 20 - 60) * 2 = 2912. One shared extent shows
        // that the copy lies exactly on its model.
        Assert.Equal(new Rect(2912, 1416, 120, 120), run.Drawn().Extent());
    }

    [Fact]
    public void AMaskCutsPicturesAndPressesOff()
    {
        using var run = UiFixture.Start("""
            - Canvas: {}
              children:
                - UiRect: { size: [100, 100] }
                  UiMask: {}
                  children: [{ name: strip, at: [50, 0], UiRect: { size: [200, 20] }, UiImage: {} }]
            """);

        // The strip runs from 462 to 662 and the mask ends at 562, so half the width and half the
        // texture remain. The point at 570 is on the strip but outside the mask.
        Assert.Equal(new Rect(462, 374, 100, 20), run.Drawn().Extent());
        Assert.Equal(0.5f, run.Drawn().Max(vertex => vertex.Uv.X), 0.001f);
        Assert.Same(run["strip"], run.World.Ui.Pick(new Vector2(550, 384)));
        Assert.Null(run.World.Ui.Pick(new Vector2(570, 384)));
    }

    [Fact]
    public void ASlicedImageKeepsItsRim()
    {
        using var run = UiFixture.Start("- { UiRect: {}, UiImage: { sprite: font-base/font-0097, border: 10 } }");

        Assert.Equal([462, 472, 552, 562], run.Drawn().Select(vertex => vertex.Position.X).Distinct().Order());
    }

    [Theory]
    [InlineData("text: abc", -30, -26, 60, 52)]
    [InlineData("text: abc, align: Left, vAlign: Top", -100, 8, 60, 52)]
    [InlineData("text: aЖc, align: Right, vAlign: Bottom", 40, -60, 60, 52)]
    [InlineData("text: abcd efgh abc", -90, -52, 180, 104)]
    [InlineData("text: abcd efgh abc, wrap: false", -130, -26, 260, 52)]
    [InlineData("text: \"a\\nbc\"", -20, -52, 40, 104)]
    [InlineData("text: abcdefghabcdefgh", -100, -52, 200, 104)]
    [InlineData("text: abcdefghabcdefgh, minSize: 10", -100, -16.25f, 200, 32.5f)]
    public void TextIsAlignedWrappedAndShrunk(string fields, float x, float y, float width, float height)
    {
        using var run = UiFixture.Start($"- {{ name: text, UiRect: {{ size: [200, 120] }}, UiText: {{ size: 40, {fields} }} }}");

        var bounds = run["text"].Visual!.Bounds;

        Assert.Equal([x, y, width, height], [bounds.X, bounds.Y, bounds.Width, bounds.Height], (a, b) => Math.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void AQuietFrameAllocatesNothing()
    {
        using var run = UiFixture.Start("""
            - Canvas: {}
              children:
                - { UiRect: { size: [30, 30], anchor: [1, 1] }, UiMask: {}, UiText: { text: abc def, minSize: 28 } }
                - { name: field, UiRect: {}, UiInputField: { text: abc, label: label }, children: [{ name: label, UiText: {} }] }
            """);
        run.Press(Vector2.Zero);
        var list = new DrawList();
        long AllocatedInASecond()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
            {
                run.Step();
                run.World.Draw(list);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first second may allocate while things warm up; the second one is what counts.
        AllocatedInASecond();

        Assert.Equal(0, AllocatedInASecond());
    }
}
