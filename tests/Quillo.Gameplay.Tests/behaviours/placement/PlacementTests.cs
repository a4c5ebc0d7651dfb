/*
 * Checks that objects are placed, stretched or wrapped according to the size of the screen. The
 * tests stop the page's own clock to imitate an open menu, then resize the window, so layout has
 * to work without page time while taps must not get through. Fitting 2000 x 1000 gives a visible
 * area of 1536 x 768 around the origin, hence edges at 768 and 384.
 */
namespace Quillo.Gameplay.Tests;

public sealed class PlacementTests : BehaviourBench
{
    [Theory]
    [InlineData("ObjectOnSide: { alignX: LEFT, alignY: TOP }", -768, 384)]
    [InlineData("ObjectOnSide: { alignX: RIGHT }", 768, 7)]
    [InlineData("ObjectOnSide: { alignY: BOTTOM }", 5, -384)]
    [InlineData("ObjectUpperBanner: {}", 5, -364)]
    public void Placement_follows_a_window_that_is_resized_under_a_menu(string behaviour, float x, float y)
    {
        var obj = Run.Load($"- {{ at: [5, 7], {behaviour} }}");
        Run.Page.UseOwnClock().IsRunning = false;
        TouchObject.Lock();
        Run.World.Screen.Fit(2000, 1000);
        Run.Step();
        // An axis without an alignment keeps its loaded coordinate, 5 or 7.
        AssertAt(x, y, obj);
    }

    [Fact]
    public void An_object_on_the_side_answers_no_tap_under_a_menu()
    {
        var obj = Run.Load($"- {{ {Box}, ObjectOnSide: {{ onTapMessage: TAP }} }}");
        Run.Tap(obj);
        Run.Page.UseOwnClock().IsRunning = false;
        Run.Tap(obj);
        Assert.Equal(["TAP"], Run.Messages);
    }

    [Theory]
    [InlineData("Sprite2D: { size: [10, 20] }", "{ fitY: false }", 1536, 20)]
    [InlineData("Sprite2D: { size: [10, 20] }", "{ proportional: true }", 768, 768)]
    [InlineData("sprite: interface/pip-off", "{}", 1536, 768)]
    [InlineData("scale: 2", "{ fitY: false, proportional: true }", 3, 3)]
    public void A_fitted_object_grows_with_the_window(string look, string fields, float width, float height)
    {
        var obj = Run.Load($"- {{ {look}, ObjectFitToScreen: {fields} }}");
        Run.Page.UseOwnClock().IsRunning = false;
        Run.World.Screen.Fit(2000, 1000);
        Run.Step(2);
        // Without a visual there are no bounds to measure, so the scale stands in: 2 grows by half
        // to 3.
        var size = obj.Visual?.Bounds.Size ?? obj.LocalScale.XY();
        Assert.Equal(0, Vector2.Distance(new(width, height), size), 0.01f);
    }

    [Theory]
    [InlineData(611, 0, 611, 0)]
    [InlineData(612, 0, -602, 0)]
    [InlineData(0, -434, 0, 429)]
    public void What_leaves_the_screen_comes_back_opposite_at_its_own_depth(float x, float y, float toX, float toY)
    {
        var obj = Run.Load($"- {{ at: [{x}, {y}, 150], ObjectOnScreen: {{ dx: 100, dy: 50 }} }}");
        Run.Step(2);
        // With dx 100 the limit is 612, and reaching it already counts as out. The object returns
        // at -602, a tenth of dx inside the opposite limit; the second step would reveal a jump
        // straight back.
        AssertAt(toX, toY, obj);
        Assert.Equal(150, obj.Position.Z);
    }
}
