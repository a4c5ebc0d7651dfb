namespace Quillo.Playtest;

/// <summary>One attempt at the level that is opening in a game, played by its bot.</summary>
public sealed class LevelPlay
{
    private const float LongestLevel = 600;
    private const float ShotInterval = 4;
    private const int MostShots = 8;

    private readonly Playthrough game;
    private readonly Bot bot;
    private readonly bool toLose;
    private readonly float began;
    private int shots;

    /// <summary>Waits for the intro panel and starts the level from it.</summary>
    public LevelPlay(Playthrough game, bool toLose = false)
    {
        (this.game, this.toLose) = (game, toLose);
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuStartEndGame || Game.currGame is { IsLevel: false, started: true }, what: "a level");
        Level = Game.currGame!;
        Child = new Child(game);
        bot = Bot.For(Level, Child);

        Shoot("intro");
        Child.Choose("button-start");
        began = Level.Now;
        game.Stepped += ShootNowAndThen;
    }

    public Game Level { get; }

    public Child Child { get; }

    /// <summary>Seconds of play so far.</summary>
    public float Seconds => Level.Now - began;

    /// <summary>Lets the bot make moves until the level is over or that much of it has been played.</summary>
    public void PlayUntil(float seconds) => PlayUntil(() => Seconds >= seconds);

    /// <summary>Lets the bot make moves until the level is over or <paramref name="done"/> holds.</summary>
    public void PlayUntil(Func<bool> done)
    {
        while (!Level.IsOver && !done())
        {
            var frame = game.World.Frame;
            // The bot looks at the game as its move begins, and acts on that.
            Child.Look();
            if (toLose)
                bot.MoveToLose();
            else
                bot.MoveToWin();
            if (game.World.Frame == frame)
                game.Step();
        }
    }

    /// <summary>Plays until the result panel waits for a choice.</summary>
    public Outcome PlayToResult()
    {
        PlayUntil(LongestLevel);
        game.Stepped -= ShootNowAndThen;
        if (Level.Result is not { } stars)
            throw new PlaytestException($"{Level.Obj.Name} is not over after {LongestLevel} s.");

        var outcome = new Outcome(Level.Obj.Name, stars, Seconds);
        game.Release();
        game.Wait(0.6f);
        Shoot("end");
        var panel = outcome.Won ? "MENU-WIN" : "MENU-FAIL";
        game.WaitUntil(() => Playthrough.ReadyMenu?.Obj.Name == panel, limit: 5, what: panel);
        game.Wait(1);
        Shoot("result");
        return outcome;
    }

    private void Shoot(string moment) => game.Shoot($"{Level.Obj.Name}-{moment}");

    private void ShootNowAndThen()
    {
        if (game.ShotsFolder is not null && shots < MostShots && Seconds >= 0.8f + shots * ShotInterval)
            Shoot($"play-{shots++}");
    }
}
