namespace Quillo.Playtest.Tests;

public class PixelTests
{
    /// <summary>
    /// The baked art gives the drawing what it needs to leave out: a frame of play costs far fewer pixels than its pictures drawn
    /// whole, in no more draw calls than a frame drawn whole has needed; the hub and the first level stay within a frame's budget.
    /// Where the processor draws, and so only what changed, every one of them does.
    /// </summary>
    [Theory]
    [InlineData("main", 1024, 768, true)]
    [InlineData("main", 1920, 1080, true)]
    [InlineData("scene-0A", 1024, 768, true)]
    [InlineData("scene-0A", 1920, 1080, true)]
    [InlineData("scene-1A", 1920, 1080, false)]
    [InlineData("scene-10", 1024, 768, false)]
    [InlineData("extra-clean", 1536, 768, false)]
    public void AFrameDrawsFewerPixelsThanItsPicturesWholeInNoMoreCalls(string scene, int width, int height, bool withinBudget)
    {
        using var game = new Playthrough(scene, screen: new Screen(width, height));
        var (whole, cut) = (new DrawList { WholeQuads = true }, new DrawList());

        // Every frame is drawn, as the window draws them: what may go apart depends on the frames before.
        var mostCalls = 0;
        var counter = new DrawCounter(game, every: 1);
        game.Stepped += () =>
        {
            game.World.Draw(cut);
            game.World.Draw(whole);
            mostCalls = Math.Max(mostCalls, whole.SortedCalls);
        };
        game.Wait(2);
        if (Game.currGame is { IsLevel: true })
        {
            new LevelPlay(game);
            game.Wait(2);
        }


        var (screens, blended) = cut.Coverage();
        Assert.InRange(cut.Batches.Length, 1, mostCalls);
        Assert.InRange(blended, 0.05f, whole.Coverage().Screens / 2);
        Assert.InRange(screens, 1, whole.Coverage().Screens);
        if (withinBudget)
            Assert.True(new PixelFigures(screens, blended).Within(0), $"{scene} draws {new PixelFigures(screens, blended)} screens");
        Assert.InRange(counter.ChangesInPlay.Screens, 0.01, counter.InPlay.Screens + 0.001);
        Assert.True(counter.ChangesInPlay.Within(0), $"{scene} draws {counter.ChangesInPlay} screens where it changed");
    }
}
