/*
 * Plain data for an arena, with a lookup of its award by stars.
 */
namespace Quillo.Gameplay;

public sealed class RecordArena
{
    public string? id;
    public string? visual;
    public uint requireStars;
    public RecordAward[]? awards;
    public uint[]? time_per_star;

    /// <summary>
    /// One star picks awards[0]; 0 stars, or more than there are awards, gives null.
    /// </summary>
    public RecordAward? getAward(int stars) => awards?.ElementAtOrDefault(stars - 1);

    public string? getSceneName() => visual;
}
