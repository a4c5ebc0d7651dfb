/*
 * Plain data that pairs an id with a visual, both optional.
 */
namespace Quillo.Gameplay;

public sealed class RecordPage
{
    public string? id;
    public string? visual;
}
