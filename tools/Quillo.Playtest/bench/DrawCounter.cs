using System.Runtime.InteropServices;

namespace Quillo.Playtest;

/// <summary>Draws every so many frames, as the window would, and keeps the most draw calls and pixels that a frame needed.</summary>
public sealed class DrawCounter
{
    private readonly Playthrough game;
    private readonly int every;
    private readonly DrawList part = new();
    private readonly List<Rect> changed = [];
    private DrawList list = new() { MarksChanges = true };
    private DrawList shown = new() { MarksChanges = true };

    public DrawCounter(Playthrough game, int every)
    {
        (this.game, this.every) = (game, every);
        game.Stepped += Draw;
    }

    public int Max { get; private set; }

    /// <summary>The most pixels of a frame of play drawn whole, with no panel open and no curtain.</summary>
    public PixelFigures InPlay { get; private set; } = PixelFigures.None;

    /// <summary>The most pixels of a frame drawn whole with a panel open over the page or level.</summary>
    public PixelFigures WithPanel { get; private set; } = PixelFigures.None;

    /// <summary>
    /// The same, as a window draws where the processor draws: the first frame whole, and each after it only where it differs
    /// from the one drawn before. Only worth reading when every frame is drawn.
    /// </summary>
    public PixelFigures ChangesInPlay { get; private set; } = PixelFigures.None;

    public PixelFigures ChangesWithPanel { get; private set; } = PixelFigures.None;

    private void Draw()
    {
        if (game.World.Frame % every != 0)
            return;
        game.World.Draw(list);
        Max = Math.Max(Max, list.Batches.Length);
        var (screens, blended) = list.Coverage();
        var (changedScreens, changedBlended) = (screens, blended);
        if (list.FindChanges(shown, changed))
        {
            part.TakePart(list, CollectionsMarshal.AsSpan(changed));
            (changedScreens, changedBlended) = part.Coverage();
        }
        (list, shown) = (shown, list);

        // While the curtain fades, the page behind it is still being left or shown, and is not played.
        if (PUBLIC.DARKNESS is { Obj.IsActive: true })
            return;
        if (Menu.OpenMenus.Count > 0)
            (WithPanel, ChangesWithPanel) = (WithPanel.Most(screens, blended), ChangesWithPanel.Most(changedScreens, changedBlended));
        else
            (InPlay, ChangesInPlay) = (InPlay.Most(screens, blended), ChangesInPlay.Most(changedScreens, changedBlended));
    }
}
