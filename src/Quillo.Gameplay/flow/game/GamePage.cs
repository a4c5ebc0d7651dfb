namespace Quillo.Gameplay;

/// <summary>A <see cref="Game"/> that is no level: it has no HUD, and the results of menus are not addressed to it.</summary>
public abstract class GamePage : Game
{
    protected GamePage() => interfaceOn = false;

    public sealed override bool IsLevel => false;
}
