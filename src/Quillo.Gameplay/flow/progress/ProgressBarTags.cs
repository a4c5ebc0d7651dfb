namespace Quillo.Gameplay;

/// <summary>A count shown by how many of the scene's objects with a tag have appeared.</summary>
public class ProgressBarTags : ProgressBar
{
    public string itemsTag = "ITEM";

    /// <summary>They appear in a random order, not by the numbers in their names.</summary>
    public bool random;

    /// <summary>How much of the count does not show.</summary>
    public int countCross;

    // Apart from the items, since these belong to the scene and are never deleted.
    private SceneObject[]? tagged;

    public override void SetCross(int n) => countCross++;

    public override void Redraw(float count, bool inverted)
    {
        tagged ??= FindTagged();
        var shown = MathF.Floor(ShareOf((count - countCross) * tagged.Length));
        for (var i = 0; i < tagged.Length; i++)
            tagged[i].ActiveSelf = i < shown;
    }

    private SceneObject[] FindTagged()
    {
        var found = World.FindTagged(itemsTag);
        if (random)
            World.Random.Shuffle(found.AsSpan());
        else
            PUBLIC.SortByIndex(found);
        return found;
    }
}
