/*
 * Checks components that swap one child for another: sliders, slide shows and states. The
 * templates give each slide a short name, and Watch turns what is seen over a period into a string
 * of those names in order. A wrong order, a missed slide or an extra change therefore shows up as
 * a different string.
 */
namespace Quillo.Gameplay.Tests;

public sealed class SwitcherTests : IDisposable
{
    /// <summary>
    /// The slides S1, S2 and S3 appear as a, b and c. LONG carries a frame animation, so it takes
    /// longer to finish than the others.
    /// </summary>
    private readonly GameplayRun run = new(new MemorySource()
        .With("templates/S1.yaml", "name: a")
        .With("templates/S2.yaml", "name: b")
        .With("templates/S3.yaml", "name: c")
        .With("templates/LONG.yaml", "{ name: long, sprite: interface/num-1, AnimatedSprite: { cadersName: num-, lastCader: 9 } }"));

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("slideCount: 3", "a b c b a")]
    [InlineData("slideCount: 3, frontAndBack: false", "a b c a")]
    [InlineData("slideCount: 3, frontAndBack: false, loop: true", "a b c a b c a b")]
    [InlineData("slideCount: 2, autoPlay: true, autoPlayDelay: 2", "a b a b a")]
    [InlineData("slideCount: 1, frontAndBack: false, loop: true", "a")]
    public void A_slider_runs_through_its_slides(string fields, string slides)
    {
        var obj = run.Load($"- {{ ObjectSlider: {{ slideName: S, startMessage: GO, {fields} }}, children: [{{ name: stand-in }}] }}");
        run.Send("GO");
        // Assert.Single runs at each look, so the old slide must be gone whenever a new one is
        // there. This also makes the first slide replace the child that was loaded.
        Assert.Equal(slides, run.Watch(4.9f, () => Assert.Single(obj.Children).Name));
    }

    [Fact]
    public void A_tap_steps_a_picture_slider_and_stops_it()
    {
        var slider = run.Load<ObjectSlider>("""
            - BoxCollider: { size: [90, 90, 1] }
              ObjectSliderSprite: { slideName: num-, slideCount: 4, switchOnTap: true, isPlay: true }
              children: [{ sprite: interface/num-0 }]
            """);
        run.Tap(slider.Obj);
        // Had the slider kept playing, further pictures would appear in these two seconds.
        Assert.Equal("num-2.png", run.Watch(2, () => Assert.Single(slider.Obj.Children).Get<SpriteTextureMap2D>()!.getMapItem()!.picName));
    }

    [Theory]
    [InlineData("", 1, "a long")]
    [InlineData("", 5, "a long c")]
    [InlineData("autoPlay: true", 5, "a long c a")]
    [InlineData("autoPlay: true, loop: true", 3, "a long c a long")]
    public void A_slide_show_waits_for_each_animation(string fields, float seconds, string slides)
    {
        var show = run.Load<ObjectSlideShow>($"- ObjectSlideShow: {{ slideNames: [S1, LONG, S3], playOnAwake: true, {fields} }}");
        // After one second the animation is still on show; c follows only when it is over. Without
        // autoPlay the show then rests on c, with it the show returns to a, and loop carries on
        // from there.
        Assert.Equal(slides, run.Watch(seconds, () => show.slide!.Name));
    }

    [Fact]
    public void The_last_state_listed_for_a_message_shows_for_a_while()
    {
        var obj = run.Load("- ObjectStates: { baseStateName: S1, stateNames: [S2, S3], stateSwitchMessages: [GO, GO] }");
        run.Send("OTHER");
        Assert.Equal("a", run.Watch(2, () => obj.Children[0].Name));
        run.Send("GO");
        // GO is listed for both S2 and S3, and the later entry wins, so b is never seen.
        Assert.Equal("c", run.Watch(0.9f, () => obj.Children[0].Name));
        // The state lasts about a second: 0.9 have passed, and the base state must return within
        // the next 0.2.
        Assert.Equal("c a", run.Watch(0.2f, () => Assert.Single(obj.Children).Name));
    }
}
