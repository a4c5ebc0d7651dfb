/*
 * Reads and updates the player's results by level and by quest. The quest methods look up a quest
 * in LEVELS and reach its levels through ResultAt, which turns a level index into that level's
 * stored result. AddResults saves at once, whereas SetQuestComplete changes only the record in
 * memory, so its caller must save.
 */
namespace Quillo.Gameplay;

public sealed partial class ACCOUNT
{
    private const int MostStars = 3;

    /// <summary>Stores the result of an attempt, and saves.</summary>
    public static void AddResults(string? scene_id, int stars)
    {
        account.addResults(scene_id, stars);
        Save();
    }

    public static void AddResults(RecordResult result) => AddResults(result.scene_id, result.stars);

    public static RecordResult? GetResults(string? scene_id) => account.getRecordResult(scene_id);

    public static int GetStars(string? level_id) => account.getStars(level_id);

    public static int GetStars() => account.getStars();

    /// <summary>
    /// A level with no result yet gives 0; a first failed attempt gives 1, and any attempt with
    /// stars sets it back to 0.
    /// </summary>
    public static int GetFailsInRow(string? scene_id) => GetResults(scene_id)?.fails_inrow ?? 0;

    public static int GetLevel() => account.getLevel();

    public static int GetCompleteSceneCount() => account.getCompleteSceneCount();

    public static int GetSolvedNumber() => GetCompleteSceneCount();

    /// <summary>The stars of the quest's weakest level.</summary>
    public static int GetQuestStars(RecordQuest? quest)
    {
        if (quest is null)
            return 0;
        // Starts from the maximum and only goes down over the inclusive range: levels with 3, 2
        // and no result give 0, because a missing result counts as no stars.
        var stars = MostStars;
        for (var index = quest.level_idx_from; index <= quest.level_idx_to; index++)
            stars = Math.Min(stars, ResultAt(index)?.stars ?? 0);
        return stars;
    }

    public static int GetQuestStars(string? quest_id) => GetQuestStars(LEVELS.GetQuest(quest_id));

    /// <summary>
    /// Taken from the first result of the quest's last level, which is recorded even for a fail; 0
    /// means that there is none.
    /// </summary>
    public static long GetQuestCompleteTime(RecordQuest? quest) => quest is null ? 0 : ResultAt(quest.level_idx_to)?.first_win_time ?? 0;

    public static long GetQuestCompleteTime(string? quest_id) => GetQuestCompleteTime(LEVELS.GetQuest(quest_id));

    /// <summary>
    /// The wait counts from the previous quest's completion, with seconds turned into ticks: 60
    /// adds 600,000,000. If that quest has no completion time, the sum is the wait alone.
    /// </summary>
    public static long GetQuestOpenTime(RecordQuest? quest) =>
        GetQuestCompleteTime(LEVELS.GetQuestPrevious(quest?.id)) + TimeSpan.FromSeconds(quest?.required_time ?? 0).Ticks;

    public static long GetQuestOpenTime(string? quest_id) => GetQuestOpenTime(LEVELS.GetQuest(quest_id));

    public static bool IsQuestStarted(RecordQuest? quest) => quest is not null && ResultAt(quest.level_idx_from) is not null;

    public static bool IsQuestStarted(string? quest_id) => IsQuestStarted(LEVELS.GetQuest(quest_id));

    /// <summary>Whether the quest has been marked by <see cref="SetQuestComplete"/>, whatever its stars.</summary>
    public static bool IsQuestComplete(string? quest_id) => Array.IndexOf(Record.quest_complete_ids ?? [], quest_id) >= 0;

    public static void SetQuestComplete(string quest_id)
    {
        // The check keeps each id in the array once, however often this is called.
        if (!IsQuestComplete(quest_id))
            Record.quest_complete_ids = [.. Record.quest_complete_ids ?? [], quest_id];
    }

    /// <summary>
    /// Null stands both for an index without a level and for a level without a result.
    /// </summary>
    private static RecordResult? ResultAt(int levelIndex) => LEVELS.GetLevel(levelIndex) is { } level ? GetResults(level.id) : null;
}
