/*
 * Opens pages and levels at two screen widths over a height of 768 and measures their buttons.
 * Both tests end in AssertReachable, which looks at the world as it stands at that moment, so each
 * waits first for the page or panel to settle. Levels are measured twice, in play and under the
 * pause menu.
 */
namespace Quillo.Playtest.Tests;

/// <summary>Every button that a child may press is big enough for a small finger and lies on the screen, at 4:3 and at 2:1.</summary>
public class ReachTests
{
    private const float Finger = 80;

    public static TheoryData<string, int> Screens => new()
    {
        { "start", 1024 }, { "start", 1536 }, { "main", 1024 }, { "main", 1536 }, { "index", 1024 }, { "index", 1536 },
        { "end", 1024 }, { "end", 1536 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_a_page_is_big_enough_and_on_the_screen(string page, int width)
    {
        using var game = new Playthrough(page, screen: new Screen(width, 768));
        game.Wait(3);

        AssertReachable(game);
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1536)]
    public void Every_button_of_a_level_and_its_panels_is_big_enough_and_on_the_screen(int width)
    {
        foreach (var level in new[] { "scene-0A", "scene-2", "scene-11", "scene-12" })
        {
            using var game = new Playthrough(level, screen: new Screen(width, 768));
            var play = new LevelPlay(game);
            game.Wait(1);
            AssertReachable(game);

            game.Tap(game["button-pause"]);
            game.Wait(1);
            AssertReachable(game);
            play.Child.Choose("button-back");
        }
    }

    private static void AssertReachable(Playthrough game)
    {
        var view = game.World.MainCamera!.View;
        // A button counts only while it is active and its collider is enabled, so closed or hidden
        // ones may be of any size.
        var buttons = game.World.AllObjects()
            .Where(obj => obj.IsActive && obj.Get<ButtonPress>() is not null && obj.Get<BoxCollider>() is { Enabled: true })
            .ToList();
        // Assert.All passes on an empty list, so a page that showed no buttons would otherwise
        // succeed.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button =>
        {
            var box = button.Get<BoxCollider>()!;
            // Abs keeps a mirrored button from failing: a box 100 wide at scale -1 still measures
            // 100.
            var size = Vector2.Abs((box.Size * button.Scale).XY());
            Assert.True(Math.Min(size.X, size.Y) >= Finger, $"{button} is {size.X:0} x {size.Y:0}");
            // The centre of the box decides, not its edges.
            Assert.True(view.Contains(box.WorldCenter.XY()), $"{button} lies off the screen, at {box.WorldCenter}");
        });
    }
}
