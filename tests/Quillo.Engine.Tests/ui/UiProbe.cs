/*
 * Keeps one list of calls in the order they come, which tests compare whole; drags are noted with
 * the pointer's height alone.
 */
namespace Quillo.Engine.Tests;

/// <summary>Notes the events and drags that reach it.</summary>
public sealed class UiProbe : Component, IDragHandler
{
    public List<string> Notes { get; } = [];

    public void Note() => Notes.Add("note");

    public void OnBeginDrag(Vector2 pointer) => Notes.Add($"begin {pointer.Y}");

    public void OnDrag(Vector2 pointer) => Notes.Add($"drag {pointer.Y}");

    public void OnEndDrag(Vector2 pointer) => Notes.Add($"end {pointer.Y}");
}
