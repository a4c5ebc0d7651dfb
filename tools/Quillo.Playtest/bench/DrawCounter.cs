namespace Quillo.Playtest;

/// <summary>Draws every so many frames, as the window would, and keeps the most draw calls and pixels that a frame needed.</summary>
public sealed class DrawCounter
{
    private readonly Playthrough game;
    private readonly int every;
    private readonly DrawList list = new();

    public DrawCounter(Playthrough game, int every)
    {
        (this.game, this.every) = (game, every);
        game.Stepped += Draw;
    }

    public int Max { get; private set; }

    /// <summary>The most pixels of a frame of play, with no panel open and no curtain.</summary>
    public PixelFigures InPlay { get; private set; } = PixelFigures.None;

    /// <summary>The most pixels of a frame with a panel open over the page or level.</summary>
    public PixelFigures WithPanel { get; private set; } = PixelFigures.None;

    private void Draw()
    {
        if (game.World.Frame % every != 0)
            return;
        game.World.Draw(list);
        Max = Math.Max(Max, list.Batches.Length);
        var (screens, blended) = list.Coverage();

        // While the curtain fades, the page behind it is still being left or shown, and is not played.
        if (PUBLIC.DARKNESS is { Obj.IsActive: true })
            return;
        if (Menu.OpenMenus.Count > 0)
            WithPanel = WithPanel.Most(screens, blended);
        else
            InPlay = InPlay.Most(screens, blended);
    }
}
