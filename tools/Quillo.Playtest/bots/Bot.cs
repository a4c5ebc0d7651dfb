namespace Quillo.Playtest;

/// <summary>
/// Plays one kind of mini-game. It may look at the scene, but acts only through its <see cref="Child"/>. A move is asked for
/// again and again until the level is over: it may be nothing, and ends with the pointer released unless the game is to hold it.
/// </summary>
public abstract class Bot
{
    protected Child Child { get; private set; } = null!;

    private protected Game AnyLevel { get; private set; } = null!;

    /// <summary>The bot whose base class names the level's type.</summary>
    public static Bot For(Game level, Child child)
    {
        var type = Array.Find(typeof(Bot).Assembly.GetTypes(), type => !type.IsAbstract && Plays(type, level.GetType()))
            ?? throw new PlaytestException($"No bot plays \"{level.Obj.Name}\".");
        var bot = (Bot)Activator.CreateInstance(type)!;
        (bot.AnyLevel, bot.Child) = (level, child);
        return bot;
    }

    public abstract void MoveToWin();

    /// <summary>Unless overridden, does nothing and lets the level lose itself.</summary>
    public virtual void MoveToLose() { }

    private static bool Plays(Type bot, Type level) => bot.IsAssignableTo(typeof(Bot<>).MakeGenericType(level));
}

/// <inheritdoc/>
public abstract class Bot<TGame> : Bot where TGame : Game
{
    protected TGame Level => (TGame)AnyLevel;

    /// <summary>The level's first object of that name, active or not.</summary>
    protected SceneObject Find(string name) => Level.Obj.Find(name) ?? throw new PlaytestException($"{Level.Obj} has no \"{name}\".");

    /// <summary>Taps the button on a finished picture if it is showing, and tells whether it was.</summary>
    protected bool TryFinish()
    {
        if (Level.Obj.Find("button-finish") is not { IsActive: true } button)
            return false;
        Child.Wait(1);
        Child.Tap(button);
        return true;
    }
}
