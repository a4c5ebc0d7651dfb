namespace Quillo.Gameplay;

/// <summary>How the player has done in one level.</summary>
[Serializable]
public sealed class RecordResult
{
    public string? scene_id;

    /// <summary>The best so far.</summary>
    public int stars;

    public int fails_inrow;

    /// <summary>The <see cref="FileTime"/> of the first result, even if that was a fail.</summary>
    public long first_win_time;

    public override string ToString() => $"RecordResult[ scene_id={scene_id}, stars={stars}]";
}
