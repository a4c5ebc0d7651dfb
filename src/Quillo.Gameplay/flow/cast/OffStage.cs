namespace Quillo.Gameplay;

/// <summary>
/// The figures of a level that keep out of sight while a panel's announcer speaks: those he would stand on, and his own
/// doubles, so that he is the only one of him on the screen.
/// </summary>
public sealed class OffStage
{
    /// <summary>Room kept round the announcer, for the sway and the hops of those beside him.</summary>
    public const float Room = 24;

    private readonly List<Visual> hidden = [];

    /// <param name="panel">What the announcer belongs to: nothing in it is hidden.</param>
    /// <param name="place">Where the announcer stands once his panel has arrived.</param>
    public static OffStage Clear(SceneObject panel, CastFigure announcer, Rect place)
    {
        var stage = new OffStage();
        var room = new Rect(place.Min - new Vector2(Room), place.Size + new Vector2(2 * Room));
        foreach (var figure in announcer.World.FindAll<CastFigure>())
        {
            if (!figure.Obj.IsWithin(panel) && (figure.character == announcer.character || figure.Obj.DrawnBounds()?.Overlaps(room) == true))
                stage.Hide(figure.Obj);
        }

        return stage;
    }

    /// <summary>Shows again what was hidden, and nothing else.</summary>
    public void Return()
    {
        foreach (var visual in hidden)
            visual.Enabled = true;
        hidden.Clear();
    }

    private void Hide(SceneObject figure)
    {
        foreach (var visual in figure.GetInTree<Visual>(includeInactive: true).Where(visual => visual.Enabled))
        {
            visual.Enabled = false;
            hidden.Add(visual);
        }
    }
}
