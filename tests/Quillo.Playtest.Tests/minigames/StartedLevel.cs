namespace Quillo.Playtest.Tests;

/// <summary>A level of one mini-game, opened and started from its intro, for a test to play by hand.</summary>
public abstract class StartedLevel<TGame> : IDisposable where TGame : Game
{
    protected StartedLevel(string scene)
    {
        Run = new Playthrough(scene);
        Play = new LevelPlay(Run);
        Level = (TGame)Play.Level;
    }

    protected Playthrough Run { get; }

    protected LevelPlay Play { get; }

    protected TGame Level { get; }

    public void Dispose() => Run.Dispose();
}
