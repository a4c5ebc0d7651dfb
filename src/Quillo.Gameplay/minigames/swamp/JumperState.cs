namespace Quillo.Gameplay;

/// <summary>What the hero of the swamp is doing; the game uses only <see cref="IDLE"/> and <see cref="JUMP"/>.</summary>
public enum JumperState
{
    NONE = 0,
    IDLE = 1,
    JUMP = 2,
    DAMAGE = 3,
    DIE = 4,
}
