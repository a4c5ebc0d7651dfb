/*
 * Holds the story as two arrays, filled once from Story before their first use, and answers
 * questions about order, membership and progress. A level's place in its array is its place in the
 * story, and quests refer to levels by that index. Lookups by id go through an index that is -1
 * for an unknown or null id, which then ends as null. Stars are read from ACCOUNT at each call, so
 * no progress is kept here.
 */
namespace Quillo.Gameplay;

/// <summary>The catalogue of levels and quests, and how far the account has come through it. Its records are never changed.</summary>
public static class LEVELS
{
    public static readonly RecordQuest[] quests;
    public static readonly RecordLevel[] levels;

    static LEVELS() => (quests, levels) = Story.Load();

    /// <summary>
    /// Hands out the catalogue's own array, not a copy: a caller that writes to it changes it for
    /// everyone.
    /// </summary>
    public static RecordLevel[] GetLevels() => levels;

    public static int GetLevelsCount() => levels.Length;

    public static RecordLevel? GetLevel(int n) => levels.ElementAtOrDefault(n);

    public static RecordLevel? GetLevel(string? level_id) => GetLevel(GetLevelIndex(level_id));

    public static RecordLevel? GetLevelByVisual(string? visual) => Array.Find(levels, level => level.visual == visual);

    public static int GetLevelIndex(string? level_id) => Array.FindIndex(levels, level => level.id == level_id);

    /// <summary>
    /// Without the check an unknown id would give -1 + 1 = 0, the first level. After the last level
    /// the result is null.
    /// </summary>
    public static RecordLevel? GetNextLevel(string? level_id) => GetLevelIndex(level_id) is >= 0 and var index ? GetLevel(index + 1) : null;

    public static RecordLevel? GetPreviousLevel(string? level_id) => GetLevel(GetLevelIndex(level_id) - 1);

    /// <summary>The level that the player has reached: the first without stars that follows one with stars.</summary>
    public static int GetLastLevelIndex()
    {
        // Stars on levels 0 to 3 alone give 4. A gap ends the search early: stars on 0 and 5 give
        // 1. With stars on every level the last index is returned, and with no stars at all 0.
        for (var next = 1; next < levels.Length; next++)
        {
            if (HasStars(next) ? next == levels.Length - 1 : HasStars(next - 1))
                return next;
        }
        return 0;

        static bool HasStars(int index) => ACCOUNT.GetStars(levels[index].id) > 0;
    }

    public static RecordQuest[] GetQuests() => quests;

    public static RecordQuest? GetQuest(int index) => quests.ElementAtOrDefault(index);

    public static RecordQuest? GetQuest(string? quest_id) => GetQuest(GetQuestIndex(quest_id));

    public static RecordQuest? GetQuest(RecordLevel? level) => GetQuestByLevelIndex(GetLevelIndex(level?.id));

    public static int GetQuestIndex(string? quest_id) => Array.FindIndex(quests, quest => quest.id == quest_id);

    public static RecordQuest? GetQuestPrevious(string? quest_id) => GetQuest(GetQuestIndex(quest_id) - 1);

    public static RecordQuest? GetQuestByLevelIndex(int level_index) => Array.Find(quests, quest => Holds(quest, level_index));

    public static RecordQuest? GetNextQuest(RecordQuest? quest) => GetNextQuest(quest?.id);

    public static RecordQuest? GetNextQuest(string? quest_id) => GetQuestIndex(quest_id) is >= 0 and var index ? GetQuest(index + 1) : null;

    public static bool QuestHasLevel(RecordQuest? quest, string? level_id) => quest is not null && Holds(quest, GetLevelIndex(level_id));

    public static bool QuestHasLevel(string? quest_id, string? level_id) => QuestHasLevel(GetQuest(quest_id), level_id);

    public static bool IsPreviousQuestComplete(RecordQuest? quest) => IsPreviousQuestComplete(quest?.id);

    public static bool IsPreviousQuestComplete(string? quest_id) =>
        GetQuestPrevious(quest_id) is not { } previous || ACCOUNT.GetQuestStars(previous) > 0;

    /// <summary>
    /// The first quest has none before it and is open. A later one needs at least one star in the
    /// quest before, so the opening time can replace required_prev_stars but not that first star.
    /// </summary>
    public static bool IsQuestAvailable(RecordQuest? quest)
    {
        if (quest is null || GetQuestPrevious(quest.id) is not { } previous)
            return true;
        var stars = ACCOUNT.GetQuestStars(previous);
        return stars > 0 && (stars >= quest.required_prev_stars || FileTime.Now >= ACCOUNT.GetQuestOpenTime(quest));
    }

    public static bool IsQuestAvailable(string? quest_id) => IsQuestAvailable(GetQuest(quest_id));

    /// <summary>
    /// Searches from the end, so the furthest open quest wins.
    /// </summary>
    public static RecordQuest GetLastAvailableQuest() => Array.FindLast(quests, IsQuestAvailable) ?? quests[0];

    private static bool Holds(RecordQuest quest, int levelIndex) => quest.level_idx_from <= levelIndex && levelIndex <= quest.level_idx_to;
}
