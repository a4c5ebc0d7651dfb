namespace Quillo.Playtest;

/// <summary>Draws every so many frames, as the window would, and keeps the most draw calls that a frame needed.</summary>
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

    private void Draw()
    {
        if (game.World.Frame % every != 0)
            return;
        game.World.Draw(list);
        Max = Math.Max(Max, list.Batches.Length);
    }
}
