/*
 * Plain data that pairs an id with an unsigned count.
 */
namespace Quillo.Gameplay;

public sealed class Weapon
{
    public string? id;
    public uint count;
}
