/*
 * Checks the texts, fonts and voices in the content folder against what the screen can show and
 * the player can hear. Texts and glyph lists are read straight from the checkout's files through
 * ContentFile, while the voice clips are looked up in a headless run's content. Text limits are
 * counted in characters, not in drawn width.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillo.Playtest.Tests;

/// <summary>What every text and voice must be: drawable in every style, short enough for its panel, and heard.</summary>
public partial class ReadingTests
{
    private const int LineLength = 28;
    private const int Lines = 6;
    private const int TitleLength = 25;

    private static readonly string[] Styles =
        ["font-base", "font-base-black", "font-base-brown", "font-base-orange", "font-bold", "font-bold-brown", "font-glow-black", "font-glow-white"];

    /// <summary>
    /// These are also the property names under which the JSON files keep their translations, so a
    /// language added here is at once required of every story text.
    /// </summary>
    private static readonly string[] Languages = ["ru", "ua", "en"];

    [Fact]
    public void Every_letter_of_every_text_is_in_every_style()
    {
        var letters = AllTexts().SelectMany(text => text).Where(letter => !char.IsWhiteSpace(letter)).ToHashSet();

        Assert.All(Styles, style =>
        {
            var glyphs = Glyphs(style);
            // Missing letters are what remains here, sorted, so a failure names them.
            Assert.Empty(letters.Where(letter => !glyphs.Contains(letter)).Order());
        });
    }

    [Fact]
    public void A_story_text_fits_six_lines_of_its_panel_and_a_title_its_ribbon()
    {
        foreach (var entry in Story("levels").Concat(Story("quests")))
        {
            foreach (var language in Languages)
            {
                var id = entry.GetProperty("id").GetString();
                Assert.True(entry.GetProperty("title").GetProperty(language).GetString()!.Length <= TitleLength, $"{id} title ({language})");
                // The parts are optional and skipped when absent, but a title, or a language
                // within a part that is present, must exist or GetProperty throws.
                foreach (var part in new[] { "intro", "finish", "fail" }.Where(part => entry.TryGetProperty(part, out _)))
                    Assert.True(Wrap(entry.GetProperty(part).GetProperty(language).GetString()!) <= Lines, $"{id} {part} ({language})");
            }
        }
    }

    [Fact]
    public void Every_level_has_its_three_voice_clips_and_none_is_silent()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        using var scope = run.World.Enter();
        foreach (var level in LEVELS.levels)
        {
            foreach (var name in new[] { level.audio_intro, level.audio_finish, level.audio_fail })
            {
                // The pattern fails for a clip that was not found as well as for one of length 1
                // or less.
                var clip = run.World.Content.FindSound($"sounds/{name}");
                Assert.True(clip is { Length: > 1 }, $"{level.id}: {name}");
            }
        }
    }

    /// <summary>How many lines the text takes when broken between words at the panel's width.</summary>
    private static int Wrap(string text)
    {
        var lines = 0;
        foreach (var paragraph in text.Split('\n', '\\'))
        {
            // Starting at -1 cancels the space counted before the first word: a word of 20 gives
            // -1 + 1 + 20 = 20. A next word of 7 makes 28 and still fits, while one of 8 makes 29
            // and starts a new line. An empty paragraph still takes one line, and a backslash ends
            // a paragraph just as a line break does.
            var length = -1;
            lines++;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (length + 1 + word.Length > LineLength)
                    (lines, length) = (lines + 1, word.Length);
                else
                    length += 1 + word.Length;
            }
        }
        return lines;
    }

    private static IEnumerable<JsonElement> Story(string part) =>
        JsonDocument.Parse(File.ReadAllText(ContentFile("text/story.json"))).RootElement.GetProperty(part).EnumerateArray();

    /// <summary>Every text of the story, the interface and the extra scenes, in every language.</summary>
    private static IEnumerable<string> AllTexts()
    {
        var files = Directory.GetFiles(ContentFile("text"), "*.json", SearchOption.AllDirectories);
        return files.SelectMany(file => Strings(JsonDocument.Parse(File.ReadAllText(file)).RootElement));
    }

    /// <summary>
    /// A string directly inside an object counts only under a language name, so ids and file names
    /// are passed over: {"id": "a", "title": {"en": "Hi"}} gives just "Hi". Strings inside arrays
    /// are all taken, whatever the name of the array.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().Where(pair => Languages.Contains(pair.Name) || pair.Value.ValueKind is not JsonValueKind.String)
            .SelectMany(pair => Strings(pair.Value)),
        _ => [],
    };

    /// <summary>
    /// A style's glyphs are known from the picture names in its plist, where the number is the
    /// character code: font-65.png stands for 'A'.
    /// </summary>
    private static HashSet<char> Glyphs(string style) =>
        [.. GlyphName().Matches(File.ReadAllText(ContentFile($"fonts/{style}.plist"))).Select(match => (char)int.Parse(match.Groups[1].Value))];

    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the one that holds Quillo.slnx,
    /// so the tests read the checkout's content wherever below it they were built.
    /// </summary>
    private static string ContentFile(string path)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillo.slnx")))
                return Path.Combine(folder.FullName, "content", path);
        }
        throw new DirectoryNotFoundException("The checkout's content folder");
    }

    [GeneratedRegex(@"<key>font-(\d+)\.png</key>")]
    private static partial Regex GlyphName();
}
