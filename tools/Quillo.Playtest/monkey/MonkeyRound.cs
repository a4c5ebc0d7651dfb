namespace Quillo.Playtest;

/// <summary>
/// One start of the game at a scene, so many seconds of the monkey, and then the way home, which must be there. When the monkey
/// quits the game, it is started again, as a child would, until the seconds are spent.
/// </summary>
public sealed record MonkeyRound(string Scene, int Seed, float Seconds, Screen Screen)
{
    // Far enough apart that the seeds of a start again meet no other round's.
    private const int SeedsApart = 104729;

    /// <summary>Throws <see cref="PlaytestException"/>, or whatever the game logged, at the first fault.</summary>
    public void Play()
    {
        var left = Seconds;
        for (var start = 0; left > 0; start++)
            left -= PlayOnce(Seed + start * SeedsApart, left);
    }

    /// <returns>The seconds that it played, which are fewer than asked if the monkey quit.</returns>
    private float PlayOnce(int seed, float seconds)
    {
        using var game = new Playthrough(Scene, seed, new Screen(Screen.Width, Screen.Height));
        _ = new Watch(game);
        var monkey = new Monkey(game, seed);
        while (game.World.RealTime < seconds && !game.Device.HasQuit)
            monkey.Act();
        if (!game.Device.HasQuit && !new WayHome(game).Go())
            throw new PlaytestException($"A dead end: no way back to the hub from {Game.currGame?.Obj.Name ?? "no page"}"
                + (Menu.OpenMenus is [.., var menu] ? $" under {menu.Obj.Name}" : ""));

        // A start that quits at once still counts a frame, so that the round comes to an end.
        return Math.Max(game.World.RealTime, HeadlessRun.FrameTime);
    }
}
