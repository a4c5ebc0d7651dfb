/*
 * Plain data that ties a localized name and an achievement to three numbers.
 */
namespace Quillo.Gameplay;

public sealed class RecordRating
{
    public string? visual;
    public StringLocalized? name;
    public string? achievementId;
    public int score;
    public int stars;
    public int scenes;
}
