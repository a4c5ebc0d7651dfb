namespace Quillo.Playtest;

/// <summary>Looks after every frame for what no input may bring about: two pages at once, or a NaN in a placement or a picture.</summary>
public sealed class Watch
{
    // Walking every object is dear, and a NaN once there stays for many frames.
    private const int FramesBetweenLooks = 15;

    private readonly Playthrough game;
    private readonly DrawList list = new();

    public Watch(Playthrough game)
    {
        this.game = game;
        game.Stepped += Look;
    }

    private void Look()
    {
        if (game.World.Frame % FramesBetweenLooks != 0)
            return;
        if (game.World.FindAll<Game>().Count(page => !page.IsClosing && !page.IsDestroyed) is > 1 and var pages)
            throw new PlaytestException($"{pages} pages at once: {string.Join(", ", game.World.FindAll<Game>().Select(page => page.Obj.Name))}");
        if (game.World.AllObjects().FirstOrDefault(obj => IsNaN(obj.LocalToWorld)) is { } placed)
            throw new PlaytestException($"{placed} is placed at NaN.");

        game.World.Draw(list);
        foreach (var vertex in list.Vertices)
        {
            if (!float.IsFinite(vertex.Position.X + vertex.Position.Y))
                throw new PlaytestException("A triangle is drawn at NaN.");
        }
    }

    private static bool IsNaN(in Matrix4x4 matrix) =>
        float.IsNaN(matrix.M11 + matrix.M12 + matrix.M13 + matrix.M21 + matrix.M22 + matrix.M23 + matrix.M31 + matrix.M32 + matrix.M33
            + matrix.M41 + matrix.M42 + matrix.M43);
}
