namespace Quillo.Playtest.Tests;

/// <summary>
/// The cast and what play needs pressed stand inside the middle 1024 units of a level, which every window from 4:3 to 2:1
/// shows; only the backdrop and its quiet life may run past it.
/// </summary>
public class SafeAreaTests
{
    private const float SafeWidth = 1024;

    /// <summary>From here back lies the backdrop, and in front of play lie the controls that keep to the window's corners.</summary>
    private const float BackdropDepth = 100;

    [Theory]
    [MemberData(nameof(Levels.All), MemberType = typeof(Levels))]
    public void What_a_wide_window_shows_of_the_cast_and_the_play_a_narrow_one_shows_whole(string level)
    {
        using var game = new Playthrough(level, screen: new Screen(1536, 768));
        new LevelPlay(game);

        var wide = game.World.MainCamera!.View;
        var safe = Rect.Around(wide.Center, wide.Size with { X = SafeWidth });
        var cut = Game.currGame!.Obj.SelfAndDescendants().Where(obj => obj.IsActive).SelectMany(obj => Cut(obj, wide, safe)).ToList();
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    private static IEnumerable<string> Cut(SceneObject obj, Rect wide, Rect safe)
    {
        if ((obj.Get<CastMember>() is not null || obj.Get<CastFigure>() is not null) && obj.DrawnBounds() is { } drawn
            && drawn.Overlaps(wide) && (drawn.X < safe.X || drawn.Max.X > safe.Max.X))
            yield return $"{obj} is drawn at x {drawn.X:0} .. {drawn.Max.X:0}";
        if (obj.Get<TouchObject>() is not null && obj.Collider is { Enabled: true } collider && collider.WorldCenter is var middle
            && middle.Z is >= 0 and <= BackdropDepth && wide.Contains(middle.XY()) && !safe.Contains(middle.XY()))
            yield return $"{obj} is pressed at {middle}";
    }
}
