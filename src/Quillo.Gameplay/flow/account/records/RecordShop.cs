/*
 * Plain data that pairs an id with a cost, null until set.
 */
namespace Quillo.Gameplay;

public sealed class RecordShop
{
    public string? id;
    public Money? cost;
}
