/*
 * Opens a panel, hands it the actions for its buttons through Init, and checks that exactly one of
 * them runs. Open builds the scene and returns once the panel is waiting for a choice; a test then
 * calls Init and Choose, in that order, since the actions have to be in place before a tap. The
 * chosen list records which actions ran, so a double tap that counted twice would show as two
 * entries.
 */
namespace Quillo.Gameplay.Tests;

/// <summary>The panels whose buttons run what their caller gave them, rather than sending a message.</summary>
public sealed class ChoiceMenuTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// With a replay button at (-120, -50), the next button moves to its mirror image at (120,
    /// -50). Without one it only moves to the middle, x = 0, and keeps its own height of 20.
    /// </summary>
    [Theory]
    [InlineData(true, 120, -50)]
    [InlineData(false, 0, 20)]
    public void The_next_button_faces_the_replay_button_or_takes_the_middle_without_it(bool canReplay, float x, float y)
    {
        var chosen = new List<string>();
        var menu = Open<MenuReplay>("button-replay, at: [-120, -50]", "button-next, at: [40, 20]");
        // A null replay action means there is no replay, and the button must then be gone or
        // inactive. The 2 is the number of stars to fill, counted from the first.
        menu.Init(2, canReplay ? () => chosen.Add("replay") : null, () => chosen.Add("next"));

        Assert.Equal(canReplay, run["CONTENT"].Children.Any(button => button.Name == "button-replay" && button.IsActive));
        Assert.Equal(new Vector2(x, y), run["button-next"].Position.XY());
        Assert.Equal(["star-full.png", "star-full.png", "star-empty.png"], Stars());

        Choose(canReplay ? "button-replay" : "button-next");
        Assert.Equal([canReplay ? "replay" : "next"], chosen);
        // The panel must run the action instead of sending its choice over the message bus.
        Assert.DoesNotContain(run.Messages, message => message.StartsWith("MENU_MESSAGE"));
        Assert.True(menu.IsDestroyed);
    }

    [Theory]
    [InlineData("button-yes", "submit")]
    [InlineData("button-no", "decline")]
    public void A_question_runs_the_action_of_the_answer_once_it_has_closed(string button, string action)
    {
        var chosen = new List<string>();
        var menu = Open<MenuSubmit>("button-yes, at: [-100, 0]", "button-no, at: [100, 0]");
        menu.Init(() => chosen.Add("submit"), () => chosen.Add("decline"));

        Choose(button);
        Assert.Equal([action], chosen);
        Assert.True(menu.IsDestroyed);
    }

    private T Open<T>(params string[] buttons) where T : Menu
    {
        // Each string is pasted in after "name:", which is why callers can add the position to the
        // button's name.
        var children = string.Join(", ", buttons.Select(button => $"{{ use: BUTTON, sprite: interface/button-start, name: {button} }}"));
        var stars = string.Join(", ", Enumerable.Range(1, 3).Select(n => $"{{ name: star-{n}, sprite: interface/star-empty }}"));
        // The class name of T serves as the component's key in the scene text, so one helper can
        // open either panel.
        var menu = run.Load<T>(
            $"- {{ name: PANEL, {typeof(T).Name}: {{ moveTime: 0.2 }}, children: [{{ name: bg, Sprite2D: {{}} }}, {{ name: CONTENT, children: [{children}, {stars}] }}] }}");
        menu.Activate();
        run.WaitUntil(() => menu.IsWaitingForChoice);
        return menu;
    }

    /// <summary>Taps the button twice, as a child might, and waits for the panel to go.</summary>
    private void Choose(string button)
    {
        run.Tap(run[button]);
        // The second tap comes while the panel is still closing and must not run the action again.
        // The wait is well beyond the moveTime of 0.2 seconds set in Open.
        run.Tap(run[button]);
        run.Wait(1);
    }

    private IEnumerable<string?> Stars() =>
        Enumerable.Range(1, 3).Select(n => run[$"star-{n}"].Get<SpriteTextureMap2D>()!.pictureName);
}
