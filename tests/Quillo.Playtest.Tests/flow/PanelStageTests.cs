/*
 * Opens each level at several window sizes and looks at its start, fail and win panels. For each
 * panel AssertAlone waits until the menu is ready and then samples the screen repeatedly, because
 * figures move and one look could miss an overlap. The remaining test follows one cast member who
 * is hidden while a panel is up and must be drawn with the same parts afterwards.
 */
namespace Quillo.Playtest.Tests;

/// <summary>On the intro, win and fail panels of every level the announcer stands clear of the cast and is the only Quillo on the screen.</summary>
public class PanelStageTests
{
    /// <summary>
    /// Ten looks 0.3 seconds apart sample each panel from 0 to 2.7 seconds after it is ready.
    /// </summary>
    private const int Looks = 10;
    private const float LookEvery = 0.3f;

    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 800), (1536, 768)];

    public static TheoryData<string, int, int> Screens
    {
        get
        {
            var screens = new TheoryData<string, int, int>();
            foreach (var level in Levels.Names)
            {
                foreach (var (width, height) in Sizes)
                    screens.Add(level, width, height);
            }

            return screens;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_announcer_stands_alone_on_every_panel(string level, int width, int height)
    {
        using var game = new Playthrough(level, screen: new Screen(width, height));
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuStartEndGame);
        AssertAlone(game);

        new LevelPlay(game).Level.GameFail();
        AssertAlone(game);
        // The fail panel has to be left through replay first, so that the win is reported to a
        // level in play again.
        new Child(game).Choose("button-replay");
        new LevelPlay(game).Level.GameWin(3, "mistakes", 0);
        AssertAlone(game);
    }

    [Fact]
    public void Whoever_stepped_aside_for_the_panel_comes_back_whole_when_it_closes()
    {
        using var game = new Playthrough("scene-0A");
        game.WaitUntil(() => game.World.Find("dorvik") is not null);
        var dorvik = game["dorvik"];
        // Recorded before any menu opens, as the reference for what is drawn when nothing hides
        // him.
        var drawn = Parts(dorvik);
        game.WaitUntil(() => Menu.OpenMenus.Count > 0);
        game.Step();
        // Null bounds mean that nothing of the figure is drawn, although the object itself still
        // exists.
        Assert.Null(dorvik.DrawnBounds());

        // Made only for its effect on the game: it takes play past the panel, and the next line
        // needs the panel gone.
        new LevelPlay(game);
        Assert.Equal(drawn, Parts(dorvik));
    }

    /// <summary>
    /// Inactive branches are searched too, so a part counts by its own Enabled flag even when a
    /// parent is switched off.
    /// </summary>
    private static List<Visual> Parts(SceneObject figure) => figure.GetInTree<Visual>(includeInactive: true).FindAll(visual => visual.Enabled);

    private static void AssertAlone(Playthrough game)
    {
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuStartEndGame);
        var panel = Playthrough.ReadyMenu!.Obj;
        for (var look = 0; look < Looks; look++, game.Wait(LookEvery))
        {
            var announcer = Assert.Single(panel.GetInTree<CastFigure>());
            var place = announcer.Obj.DrawnBounds()!.Value;
            var view = game.World.MainCamera!.View;
            // Checking the two opposite corners is enough, since a rectangle whose corners are
            // inside the view lies wholly inside it.
            Assert.True(view.Contains(place.Min) && view.Contains(place.Max), $"{panel.Name}: the announcer is cut, at {place}");

            // Figures belonging to the panel are left out, or the announcer would be found
            // overlapping himself.
            var underHim = game.World.AllObjects().Where(obj => obj.IsActive && !obj.IsWithin(panel) && IsCast(obj)
                && obj.DrawnBounds() is { } drawn && drawn.Overlaps(place));
            Assert.Empty(underHim);

            // Looks at the whole view and not just the announcer's place: the same character drawn
            // anywhere on screen is a double.
            var doubles = game.World.FindAll<CastFigure>().Where(figure => figure != announcer && figure.character == announcer.character
                && figure.Obj.DrawnBounds() is { } drawn && drawn.Overlaps(view));
            Assert.Empty(doubles);
        }
    }

    private static bool IsCast(SceneObject obj) => obj.Get<CastMember>() is not null || obj.Get<CastFigure>() is not null;
}
