namespace Quillo.Playtest.Tests;

/// <summary>
/// No window from 4:3 to 2:1 cuts the cast or the play of a level. What stands still in the scene lies inside its middle
/// 1024 units, which every such window shows; what keeps to a side of the window lies whole inside each of them. Only the
/// backdrop and its quiet life run past.
/// </summary>
public class SafeAreaTests
{
    private const float SafeWidth = 1024;

    /// <summary>From here back lies the backdrop.</summary>
    private const float BackdropDepth = 100;

    // Windows 768 high, from 4:3 to 2:1, close enough together that no figure straddles an edge between two of them.
    private static readonly int[] Widths = [1024, 1100, 1180, 1229, 1300, 1366, 1440, 1536];

    [Theory]
    [MemberData(nameof(Levels.All), MemberType = typeof(Levels))]
    public void No_window_from_four_by_three_to_two_by_one_cuts_the_cast_or_the_play(string level)
    {
        var cut = Widths.SelectMany(width => CutAt(level, width, game => new LevelPlay(game))).Distinct().ToList();
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    [Theory]
    [InlineData("start")]
    [InlineData("main")]
    public void No_window_from_four_by_three_to_two_by_one_cuts_the_friends_on_the_title_page_or_the_hub(string page)
    {
        var cut = Widths.SelectMany(width => CutAt(page, width,
            game => game.WaitForPage(page))).Distinct().ToList();
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    private static List<string> CutAt(string scene, int width, Action<Playthrough> open)
    {
        using var game = new Playthrough(scene, screen: new Screen(width, 768));
        open(game);

        var view = game.World.MainCamera!.View;
        var safe = Rect.Around(view.Center, view.Size with { X = SafeWidth });
        return [.. Game.currGame!.Obj.SelfAndDescendants().Where(obj => obj.IsActive).SelectMany(obj => Cut(obj, KeepsToASide(obj) ? view : safe, view))];
    }

    private static IEnumerable<string> Cut(SceneObject obj, Rect room, Rect view)
    {
        if ((obj.Get<CastMember>() is not null || obj.Get<CastFigure>() is not null) && obj.DrawnBounds() is { } drawn
            && drawn.Overlaps(view) && (drawn.X < room.X || drawn.Max.X > room.Max.X))
            yield return $"{obj} is drawn at x {drawn.X:0} .. {drawn.Max.X:0}";
        if (obj.Get<TouchObject>() is not null && obj.Collider is { Enabled: true } collider && collider.WorldCenter is var middle
            && middle.Z <= BackdropDepth && view.Contains(middle.XY()) && !room.Contains(middle.XY()))
            yield return $"{obj} is pressed at x {middle.X:0}";
    }

    private static bool KeepsToASide(SceneObject obj) => obj.GetUpwards<ObjectOnSide>() is { alignX: not ObjectOnSide.AlignX.NONE };
}
