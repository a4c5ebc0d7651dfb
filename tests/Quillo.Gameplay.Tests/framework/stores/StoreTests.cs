/*
 * Checks that the XML and JSON stores write what standard serializers read, read what those write,
 * and answer null for unusable input. Most tests open a headless run, act through the static store
 * classes, and look at the run's in-memory files or network answers. Records are compared through
 * Dump, which turns them into JSON text, because arrays and lists have no equality by content.
 */
using System.Text;
using System.Text.Json;

namespace Quillo.Gameplay.Tests;

public class StoreTests
{
    /// <summary>
    /// Sample keeps its data in public fields, which System.Text.Json skips by default. Without
    /// this option each Sample would dump as an empty object and the comparisons would prove
    /// nothing.
    /// </summary>
    private static readonly JsonSerializerOptions StandardJson = new() { IncludeFields = true };

    /// <summary>
    /// Builds a new record at each read, so a store that altered one could not hide it from the
    /// comparison. The field absent is left null on purpose, beside an empty string, a null word
    /// and an empty array.
    /// </summary>
    private static Sample Awkward => new()
    {
        text = "Квілло <&> \"},{\" \\ \n\t.",
        ratio = 0.1f,
        time = long.MaxValue,
        language = Language.English,
        words = ["", null, "a b"],
        coins = [new Money { real = -1 }, new Money { special = 2 }],
        empty = [],
    };

    [Fact]
    public void Plain_xml_agrees_with_the_standard_serializer_both_ways()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        XMLStoreClass.SaveToXml(Awkward, "ours.xml");
        var ours = OtherProgram.TextOf(run.Files.Read("ours.xml"));
        run.Files.Write("theirs.xml", Encoding.UTF8.GetBytes(OtherProgram.ToXml(Awkward)));

        Assert.StartsWith("""<?xml version="1.0" encoding="utf-8"?>""", ours);
        Assert.Equal(Dump(Awkward), Dump(OtherProgram.FromXml<Sample>(ours)));
        Assert.Equal(Dump(Awkward), Dump(XMLStoreClass.LoadFromXml(typeof(Sample), "theirs.xml")));
    }

    [Fact]
    public void Plain_json_is_standard_and_breaks_lines_only_between_records()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        JsonStoreClass.SaveToJson(Awkward, "a.json");
        var ours = OtherProgram.TextOf(run.Files.Read("a.json"));

        // Two pieces mean one line break in the whole file. The line break inside the sample's
        // text does not count, as JSON writes it as an escape.
        Assert.Equal(2, ours.Split('\n').Length);
        Assert.Contains("\"special\":0},\n{\"ingame\":0", ours);
        Assert.Equal(Dump(Awkward), Dump(JsonSerializer.Deserialize<Sample>(ours, StandardJson)));
        Assert.Equal(Dump(Awkward), Dump(JsonStoreClass.LoadFromJson<Sample>("a.json")));
        Assert.Equal(Dump(Awkward), Dump(JsonStoreClass.ParseJson<Sample>(Dump(Awkward))));

        // Saving null removes the file written above instead of leaving the old record or writing
        // a null.
        JsonStoreClass.SaveToJson(null, "a.json");
        Assert.Empty(run.Files.Names);
    }

    [Fact]
    public void Scrambling_differs_each_time_and_keeps_only_ascii()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        JsonStoreClass.SaveToJson(new SerializableList<string> { list = ["да", "no"] }, "a", encrypted: true);

        // Each Cyrillic letter comes back as one question mark, so text outside ASCII does not
        // survive scrambling.
        Assert.Equal("""{"list":["??","no"]}""", OtherProgram.Unscramble(run.Files.Read("a")));
        Assert.NotEqual(XMLStoreClass.EncodeString("abc"), XMLStoreClass.EncodeString("abc"));
        // The first byte of each pair is the letter: 97 gives "a", 200 is beyond ASCII and gives
        // "?", and the unpaired 98 is dropped.
        Assert.Equal("a?", XMLStoreClass.DecodeString(Convert.ToBase64String([97, 1, 200, 2, 98])));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<Sample><text>cut short")]
    [InlineData("<Money/>")]
    [InlineData("<Sample><time>99999999999999999999</time></Sample>")]
    [InlineData("<Sample><language>Martian</language></Sample>")]
    [InlineData("<!DOCTYPE Sample [<!ENTITY a 'b'>]><Sample><text>&a;</text></Sample>")]
    [InlineData("[1]")]
    [InlineData("""{"text":1}""")]
    [InlineData("""{"time":1e40}""")]
    public void Rubbish_reads_as_none(string text)
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        run.Files.Write("a", Encoding.UTF8.GetBytes(text));

        // Each text goes through all three loaders, so the XML samples also serve as bad JSON and
        // the other way round.
        Assert.Null(XMLStoreClass.LoadFromXml(typeof(Sample), "a"));
        Assert.Null(XMLStoreClass.LoadFromEncrypted(typeof(Sample), "a"));
        Assert.Null(JsonStoreClass.LoadFromJson<Sample>("a"));
    }

    [Fact]
    public void A_writer_that_fails_names_the_file()
    {
        // With no changes left, the very first step of the write throws.
        var files = new FailingFiles { ChangesLeft = 0 };
        using var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Files = files });

        var error = Assert.Throws<IOException>(() => XMLStoreClass.SaveToXml(new Money(), "a.xml"));
        Assert.Equal($"Could Not Serialize object to {files.Folder}a.xml", error.Message);
    }

    [Theory]
    [InlineData("http://host/a.json?1", 7)]
    [InlineData("http://host/a.json?x=\\../account.save", 7)]
    [InlineData("http://host/missing.json", null)]
    public void A_download_answers_once_and_leaves_the_data_folder_as_it_was(string url, int? expected)
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        run.Files.Write("account.save", "stars"u8);
        run.Network.Answers["/a.json"] = """{"real":7}"""u8.ToArray();
        List<int?> answers = [];

        // A failed download adds null to the list, so one comparison checks both the value and
        // that the callback ran exactly once.
        JsonStoreClass.LoadFromURL<Money>(url, money => answers.Add(money?.real));
        run.Step(3);

        Assert.Equal([expected], answers);
        Assert.Equal(["account.save"], run.Files.Names);
        Assert.Equal("stars"u8, run.Files.Read("account.save"));
    }

    [Fact]
    public void An_xml_download_may_start_another_from_its_callback()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        run.Network.Answers["/a"] = OtherProgram.Scramble(OtherProgram.ToXml(new Money { real = 7 }));
        Money? answer = null;

        // The first address has no answer, so its callback runs on failure and starts the second
        // download. The single logged error belongs to the first.
        XMLStoreClass.LoadFromURL(typeof(Money), "http://host/missing", _ =>
            XMLStoreClass.LoadFromURL(typeof(Money), "http://host/a", money => answer = (Money?)money, encoded: true));
        run.Step(2);

        Assert.Equal(7, answer?.real);
        Assert.Single(run.Log.Errors);
    }

    private static string Dump(object? record) => JsonSerializer.Serialize(record, StandardJson);

    public sealed class Sample
    {
        public string? text;
        public string? absent;
        public float ratio;
        public long time;
        public Language language;
        public string?[]? words;
        public List<Money>? coins;
        public int[]? empty;
    }
}
