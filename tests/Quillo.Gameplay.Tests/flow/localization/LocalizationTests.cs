/*
 * Checks how texts in three languages are put together from the packaged table, a stored file and
 * a web host, and how labels show them. RecordLocalization.Init starts the work: without a host
 * the table is ready on return, with one it is ready only after the answer arrives or fails. Tests
 * that imitate restarts give several runs the same MemoryFiles, so only the stored file passes
 * from one start to the next.
 */
using System.Text;

namespace Quillo.Gameplay.Tests;

public class LocalizationTests
{
    private const string TablePath = "/resources/zozu.brumbelton.quillo/zozu.brumbelton.quillo.localizations.json";

    [Fact]
    public void With_no_web_host_the_table_is_ready_at_once_and_a_late_subscriber_still_hears_of_it()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        var calls = 0;
        RecordLocalization.Init();
        // Subscribing after the table is ready must still bring a call, and the second Init must
        // not bring another.
        RecordLocalization.onReady += () => calls++;
        Assert.True(RecordLocalization.IsReady);

        RecordLocalization.Init();
        run.Step(3);
        Assert.Equal(1, calls);
        Assert.Equal(3, RecordLocalization.languages!.Count);
    }

    /// <summary>
    /// An unreadable file is logged once and passed over. A readable one may hold null entries,
    /// entries without a key, empty texts or "---", and all of these count as missing, so packaged
    /// texts take their place without an error.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("""{"list":[null,{},{"key":"time","en":"time","ua":"","ru":"время"},{"key":"push-level","en":"---"}]}""", 0)]
    public void Every_key_has_three_texts_whatever_an_older_version_stored(string stored, int errors)
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        run.Files.Write(RecordLocalization.FileName, Encoding.UTF8.GetBytes(stored));
        RecordLocalization.Init();

        // Guards the check below, which would pass on an empty table.
        Assert.True(RecordLocalization.HasStringLoc("txt_your_age"));
        Assert.All(RecordLocalization.strs, entry =>
        {
            var found = RecordLocalization.getStringLoc(entry.key);
            Assert.Equal(entry.key, found.key);
            Assert.DoesNotContain(found.getStringSet(), text => text is null or "" or "---");
        });
        Assert.Equal(errors, run.Log.Errors.Count(line => line == $"unable to load {RecordLocalization.FileName}"));
    }

    /// <summary>
    /// TIME is the key "time" in capitals, so its text comes in capitals too. "You missed" is found
    /// by its English text, while "Time" matches nothing and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("TIME", "ВРЕМЯ")]
    [InlineData("avbl_lngs", "русский")]
    [InlineData("missed", "пропущено")]
    [InlineData("You missed", "Вам не хватает")]
    [InlineData("Time", "Time")]
    public void Lookup_goes_by_key_by_case_and_by_english_text(string key, string expected)
    {
        using var run = new GameplayRun();
        Assert.Equal(expected, RecordLocalization.getStringLoc(key).ru);
    }

    [Fact]
    public void A_downloaded_text_wins_and_outlasts_a_host_that_goes_bad()
    {
        var files = new MemoryFiles();
        // Three starts in a row: a good answer, one that is not JSON, and none at all. The last
        // two must live on what the first one stored.
        foreach (var answer in new[] { """{"list":[{"key":"sec","ru":"с"}]}""", "<html>", null })
        {
            using var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Files = files });
            GameSettings.Current = new GameSettings { WebHost = "games.example" };
            if (answer is not null)
                run.Network.Answers[TablePath] = Encoding.UTF8.GetBytes(answer);

            RecordLocalization.Init();
            Assert.False(RecordLocalization.IsReady);
            // The address ends in the current time, so it has to be compared before the clock
            // moves on.
            Assert.Equal($"https://games.example{TablePath}?{FileTime.Now}", run.Network.Requested.Single().ToString());
            run.WaitUntil(() => RecordLocalization.IsReady);
            // The texts print as English, Russian, Ukrainian. The host sent only the Russian one,
            // so the others come from the package, and the file below keeps just what the host
            // sent.
            Assert.Equal("{sec, с, сек}", RecordLocalization.getStringLoc("sec").ToString());
            Assert.Equal("{, с, }", Assert.Single(Stored().list).ToString());
        }
    }

    [Fact]
    public void An_earlier_versions_whole_table_gives_way_to_the_packaged_texts_and_keeps_what_only_the_host_had()
    {
        var files = new MemoryFiles();
        string packagedTime;
        using (var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Files = files }))
        {
            RecordLocalization.Init();
            // Stores a full table as an earlier version would, with one packaged text altered and
            // one key the package does not have. Editing a clone leaves the table in use alone.
            var merged = JsonStoreClass.Clone(new SerializableList<StringLocalized> { list = RecordLocalization.strs });
            packagedTime = RecordLocalization.getStringLoc("time").ToString();
            merged.list.Find(entry => entry.key == "time")!.SetStringAll("OLD");
            merged.list.Insert(0, new StringLocalized { key = "txt_from_host", en = "hello", ua = "привіт", ru = "привет" });
            JsonStoreClass.SaveToJson(merged, RecordLocalization.FileName);
        }

        // The first start trims the stored table to the one key the package lacks. The second
        // shows that the trimmed file gives the same texts and is not trimmed further.
        for (var start = 0; start < 2; start++)
        {
            using var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Files = files });
            RecordLocalization.Init();
            Assert.Equal(packagedTime, RecordLocalization.getStringLoc("time").ToString());
            Assert.Equal("{hello, привет, привіт}", RecordLocalization.getStringLoc("txt_from_host").ToString());
            Assert.Equal(["txt_from_host"], Stored().list.Select(entry => entry.key));
        }
    }

    [Fact]
    public void The_packaged_table_has_each_key_once()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        var table = JsonStoreClass.LoadFromResources<SerializableList<StringLocalized>>(RecordLocalization.FileName)!;
        Assert.NotEmpty(table.list);
        var twice = table.list.GroupBy(entry => entry.key).Where(entries => entries.Count() > 1).Select(entries => entries.Key);
        Assert.Equal([], twice);
    }

    [Fact]
    public void A_label_follows_the_language_and_keeps_what_its_handler_makes_of_it()
    {
        using var run = new GameplayRun();
        var label = run.Load<TextLocalized>("- { UiText: { text: txt_i_agree }, TextLocalized: {} }");
        Assert.Equal("я согласен", label.Text!.Text);

        var changes = 0;
        // Subscribed after the first text is set, so counting starts with the language change. A
        // label that rewrote its text on each step would lose the number or raise it beyond 1.
        label.onChanged += (text, _) => label.Text.Text = $"{text} {++changes}";
        ACCOUNT.SetLanguage(Language.English);
        run.Step(3);
        Assert.Equal("I agree 1", label.Text.Text);

        // A new key takes effect at once, without a step.
        label.Key = "txt_day";
        Assert.Equal("day 2", label.Text.Text);
    }

    /// <summary>
    /// Reads the file itself, not the merged table in memory, so it shows what the next start will
    /// find. It needs a live run, whose disk it reads.
    /// </summary>
    private static SerializableList<StringLocalized> Stored() =>
        JsonStoreClass.LoadFromJson<SerializableList<StringLocalized>>(RecordLocalization.FileName)!;
}
