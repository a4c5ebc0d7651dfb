/*
 * Joins the tables of quests and levels written here with their texts from an embedded JSON
 * resource; LEVELS calls Load once and keeps the result. Order, level ranges, movies and time
 * limits come from the tables, and the JSON supplies only texts, found by id. A row without its
 * entry in the JSON throws, which makes the first use of LEVELS fail.
 */
using System.Text.Json;

namespace Quillo.Gameplay;

/// <summary>Builds the catalogue's tables, with the texts of <c>content/text/story.json</c>, which is compiled in.</summary>
internal static class Story
{
    public static (RecordQuest[] Quests, RecordLevel[] Levels) Load()
    {
        // Both arrays are filled before the document is disposed, because its elements can't be
        // read afterwards.
        using var file = typeof(Story).Assembly.GetManifestResourceStream("story.json")!;
        using var document = JsonDocument.Parse(file);
        return (Quests(document.RootElement.GetProperty("quests")), Levels(document.RootElement.GetProperty("levels")));
    }

    /// <summary>
    /// firstLevel is a position in the Levels table, where blank lines mark the same groups of
    /// eight, so a row added or moved there shifts what each range covers.
    /// </summary>
    private static RecordQuest[] Quests(JsonElement texts) =>
    [
        Quest(texts, "1", firstLevel: 0, stars: 0, hours: 0),
        Quest(texts, "2", firstLevel: 8, stars: 1, hours: 3),
        Quest(texts, "3", firstLevel: 16, stars: 1, hours: 6),
    ];

    private static RecordLevel[] Levels(JsonElement texts) =>
    [
        Level(texts, "0A", "video-0.mp4"),
        Level(texts, "1", "video-1.mp4"),
        Level(texts, "1A", "video-2.mp4", times: (30, 45, 180)),
        Level(texts, "2"),
        Level(texts, "2A", "video-3.mp4"),
        Level(texts, "3"),
        Level(texts, "3A", times: (25, 45, 180)),
        Level(texts, "4"),

        Level(texts, "4A", "video-4.mp4"),
        Level(texts, "5", times: (80, 150, 300)),
        Level(texts, "5A", times: (45, 120, 300)),
        Level(texts, "6"),
        Level(texts, "6A"),
        Level(texts, "7"),
        Level(texts, "7A"),
        Level(texts, "8"),

        Level(texts, "8A"),
        Level(texts, "9"),
        Level(texts, "9A", "video-5.mp4"),
        Level(texts, "10"),
        Level(texts, "10A"),
        Level(texts, "11"),
        Level(texts, "11A", "video-6.mp4"),
        Level(texts, "12", "video-7.mp4", times: (45, 90, 120)),
    ];

    /// <summary>
    /// The range includes both ends: firstLevel 8 gives levels 8 to 15. Hours become seconds, so 3
    /// gives 10800.
    /// </summary>
    private static RecordQuest Quest(JsonElement texts, string number, int firstLevel, int stars, int hours) => new()
    {
        id = $"game-{number}",
        pic = $"pic-{number}",
        txt_title = Text(Entry(texts, $"game-{number}"), "title"),
        level_idx_from = firstLevel,
        level_idx_to = firstLevel + 7,
        required_prev_stars = stars,
        required_time = hours * 3600,
    };

    /// <summary>
    /// Left out, times is three zeros, which Game takes as no time limit.
    /// </summary>
    private static RecordLevel Level(JsonElement texts, string number, string? video = null, (int, int, int) times = default)
    {
        var id = $"scene-{number}";
        // With (30, 45, 180) a win after 40 seconds earns two stars, and play beyond 180 seconds
        // fails.
        var (gold, silver, copper) = times;
        var entry = Entry(texts, id);
        // Voice names have no hyphen and are in lower case: "0A" gives "scene0a-text-intro",
        // though its id is "scene-0A".
        var voice = $"scene{number.ToLowerInvariant()}-text";
        return new RecordLevel
        {
            id = id,
            visual = id,
            pic = $"pic-{number}",
            txt_title = Text(entry, "title"),
            txt_intro = Text(entry, "intro"),
            txt_finish = Text(entry, "finish"),
            txt_fail = Text(entry, "fail"),
            audio_intro = $"{voice}-intro",
            audio_finish = $"{voice}-finish",
            audio_fail = $"{voice}-fail",
            video = video,
            timeGold = gold,
            timeSilver = silver,
            timeCooper = copper,
        };
    }

    private static JsonElement Entry(JsonElement texts, string id) =>
        texts.EnumerateArray().First(entry => entry.GetProperty("id").ValueEquals(id));

    /// <summary>
    /// A missing property throws, so a level's entry needs all four texts and a quest's entry its
    /// title.
    /// </summary>
    private static StringLocalized Text(JsonElement entry, string name) =>
        (StringLocalized)RecordJson.ReadValue(entry.GetProperty(name), typeof(StringLocalized))!;
}
