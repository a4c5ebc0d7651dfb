/*
 * Plain data for an award: money, a counted item and a score.
 */
namespace Quillo.Gameplay;

public sealed class RecordAward
{
    public Money? money;
    public string? item_id;
    public uint item_count;
    public int score;
}
