namespace Quillo.Playtest;

/// <summary>One start of the game at a scene, so many seconds of the monkey, and then the way home, which must be there.</summary>
public sealed record MonkeyRound(string Scene, int Seed, float Seconds, Screen Screen)
{
    /// <summary>Throws <see cref="PlaytestException"/>, or whatever the game logged, at the first fault.</summary>
    public void Play()
    {
        using var game = new Playthrough(Scene, Seed, new Screen(Screen.Width, Screen.Height));
        _ = new Watch(game);
        var monkey = new Monkey(game, Seed);
        var end = game.World.RealTime + Seconds;
        while (game.World.RealTime < end && !game.Device.HasQuit)
            monkey.Act();
        if (!new WayHome(game).Go())
            throw new PlaytestException($"A dead end: no way back to the hub from {Game.currGame?.Obj.Name ?? "no page"}"
                + (Menu.OpenMenus is [.., var menu] ? $" under {menu.Obj.Name}" : ""));
    }
}
