namespace Quillo.Gameplay;

/// <summary>A run of levels, and what opens it.</summary>
public sealed class RecordQuest
{
    public string id = "";
    public string pic = "";
    public StringLocalized txt_title = new();

    /// <summary>The first and the last of its levels.</summary>
    public int level_idx_from, level_idx_to;

    /// <summary>The stars of the previous quest that open this one.</summary>
    public int required_prev_stars;

    /// <summary>Seconds after the previous quest is complete at which this one opens anyway.</summary>
    public float required_time;
}
