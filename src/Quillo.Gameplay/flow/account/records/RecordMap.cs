/*
 * Plain data that groups arenas under one id, name and visual.
 */
namespace Quillo.Gameplay;

public sealed class RecordMap
{
    public string? id;
    public string? name;
    public string? visual;
    public RecordArena[]? arenas;
}
