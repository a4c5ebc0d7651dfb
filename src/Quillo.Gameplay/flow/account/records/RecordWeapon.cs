/*
 * Plain data for a weapon; type is FINDER, the enum's zero value, until it is set.
 */
namespace Quillo.Gameplay;

public sealed class RecordWeapon
{
    public string? id;
    public string? visual;
    public Kind type;
    public float add_time;
    public int require_arena_n;

    public enum Kind
    {
        FINDER,
        SOLVER,
        TIMER,
    }
}
