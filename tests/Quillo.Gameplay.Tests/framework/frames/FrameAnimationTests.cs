/*
 * Runs the components that change a picture over time and compares the order in which the pictures
 * appear. run.Watch returns the changes of a value as one string, so a picture that stays up is
 * listed once however long it lasts. xUnit creates the class anew for each test case, so every
 * case has its own GameplayRun, disposed afterwards.
 */
namespace Quillo.Gameplay.Tests;

public sealed class FrameAnimationTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// By default the pictures run forward and back, as in 1 2 3 2 1. With topCader 2 the
    /// five-second delay outlasts the one-second watch, so nothing follows 2. In the list 4, 7, 5
    /// the sprite's own picture 1 stands in first place at the start, and 4 is seen only on the way
    /// back.
    /// </summary>
    [Theory]
    [InlineData("AnimatedSprite", "lastCader: 3", "1 2 3 2 1", 0)]
    [InlineData("AnimatedSprite", "lastCader: 3, frontAndBack: false", "1 2 3", 0)]
    [InlineData("AnimatedSprite", "lastCader: 3, loop: true, loopDelay: 0.55, onLoopMessage: LAP", "1 2 3 2 1 2", 0)]
    [InlineData("AnimatedSprite", "lastCader: 3, loop: true, loopDelay: 0.5, frontAndBack: false, onLoopMessage: LAP", "1 2 1 2 1", 1)]
    [InlineData("AnimatedSprite", "lastCader: 3, topCader: 2, lastCaderDelay: 5", "1 2", 0)]
    [InlineData("AnimatedSprite", "lastCader: 3, switchOnTap: true", "2", 0)]
    [InlineData("AnimatedSpriteCaders", "caders: [4, 7, 5]", "1 7 5 7 4", 0)]
    [InlineData("AnimatedSpriteCaders", "caders: []", "1", 0)]
    public void Pictures_come_in_order(string component, string fields, string pictures, int laps)
    {
        var obj = run.Load(
            $"- {{ sprite: interface/num-1, {component}: {{ cadersName: num-, startMessage: GO, onTapMessage: HI, {fields} }} }}");
        run.Send("GO");
        // The character at index 4 is the digit in a name such as "num-1.png".
        Assert.Equal(pictures, run.Watch(1, () => obj.Get<SpriteTextureMap2D>()!.pictureName![4]));
        Assert.Equal(laps, run.Messages.Count(message => message == "LAP"));
        // HI is set as the tap message, yet the start message must also send it, and only once.
        Assert.Single(run.Messages, "HI");
    }

    [Theory]
    [InlineData("RESET", true)]
    [InlineData("STOP", false)]
    public void Messages_rewind_or_stop_it(string message, bool goesOn)
    {
        var frames = run.Load<AnimatedSprite>("""
            - sprite: interface/num-1
              AnimatedSprite: { cadersName: num-, lastCader: 9, startOnAwake: true, messageToReset: RESET, messagesToStop: [STOP] }
            """);
        run.Wait(0.5f);
        run.Send(message);
        // Both messages bring back the first picture; they differ in whether the animation keeps
        // running.
        Assert.Equal(("num-1.png", goesOn), (frames.Obj.Get<SpriteTextureMap2D>()!.pictureName, frames.isPlaying()));
    }

    [Theory]
    [InlineData("false", "0 1 2 1 0")]
    [InlineData("true", "0 1 2 0")]
    public void Sprites_cycle_and_rest_on_the_first(string oneWay, string order)
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // YAML stay as they are.
        var frames = run.Load<AnimatedSpriteRenderer>($$"""
            - SpriteVisual: {}
              AnimatedSpriteRenderer: { caders: [interface/num-0, interface/num-1, interface/num-2], oneWay: {{oneWay}} }
            """);
        object Shown() => Array.IndexOf(frames.caders, frames.Obj.Get<SpriteVisual>()!.Sprite);
        // The first sprite rests for nearly two seconds before a cycle begins. The next watch
        // carries on from there and catches a whole cycle.
        Assert.Equal("0", run.Watch(1.9f, Shown));
        Assert.Equal(order, run.Watch(2, Shown));
        frames.Stop();
        Assert.Equal("0", run.Watch(3, Shown));
    }

    [Fact]
    public void A_strip_wraps_into_rows()
    {
        var sprite = run.Load<Sprite2D>(
            "- { MeshVisual: { material: interface }, Sprite2D: { size: [100, 100] }, AnimationCaders: { cadersNumber: 9 } }");
        run.Wait(0.75f);
        // Each cell takes 102, its size of 100 and a gap of 2, so (204, 102) is the third column
        // of the second row. At 0.95 seconds the strip has returned to its first cell.
        Assert.InRange(Vector2.Distance(new Vector2(204, 102), sprite.TextureCoords.Min), 0, 0.01f);
        run.Wait(0.2f);
        Assert.Equal(Vector2.Zero, sprite.TextureCoords.Min);
    }
}
