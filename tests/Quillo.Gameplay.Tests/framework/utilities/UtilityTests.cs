/*
 * Pins down the small helpers for random bags, names, text, numbers, object order, device ids,
 * coordinates, id lists, DES and level export. Pure functions are tested directly with tables of
 * cases, while those that need files, labels or a scene get a run created inside the test. No
 * state is shared between the tests.
 */
namespace Quillo.Gameplay.Tests;

public class UtilityTests
{
    [Fact]
    public void A_bag_gives_every_value_once_before_it_refills()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        var bag = new Randomizer(3, 7);
        // The upper bound is excluded, so the bag holds 3 to 6, and forty draws make ten full
        // rounds of four.
        var rounds = Enumerable.Range(0, 40).Select(_ => bag.GetRandom()).Chunk(4).ToList();

        Assert.All(rounds, round => Assert.Equal([3, 4, 5, 6], round.Order()));
        Assert.NotEqual(1, rounds.DistinctBy(round => round[0]).Count());
        // An empty or negative range answers 0 instead of failing.
        Assert.Equal((0, 0), (new Randomizer(5, 5).GetRandom(), new Randomizer(-1).GetRandom()));
    }

    /// <summary>
    /// A number counts after a separator or when it is the whole name, and the first one wins: 12
    /// in big_item_12_4. A leading number, or a space inside the name, gives 0.
    /// </summary>
    [Theory]
    [InlineData("item-3.png", 3)]
    [InlineData(" -7 ", -7)]
    [InlineData("3-item", 0)]
    [InlineData("big_item_12_4", 12)]
    [InlineData("big item-3", 0)]
    [InlineData("item", 0)]
    public void The_number_in_a_name(string name, int expected) => Assert.Equal(expected, PUBLIC.getIndex(name));

    /// <summary>
    /// The width counts characters: "aaaa bbbb c" has 11, so at 10 the last word wraps. An existing
    /// break starts the count anew, and a word longer than the width stays whole.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cc", 8, "aaaa bbbb\ncc")]
    [InlineData("aaaa bbbb c", 10, "aaaa bbbb\nc")]
    [InlineData("aaaa b\naaaa bbbb", 6, "aaaa b\naaaa\nbbbb")]
    [InlineData("aaaaaaaa", 4, "aaaaaaaa")]
    public void Wrapping(string text, int width, string expected) => Assert.Equal(expected, PUBLIC.formatString(text, width));

    /// <summary>
    /// Seconds are rounded up before they are split, so 119.5 becomes 120 and shows 02:00. The long
    /// labels follow Russian plurals, where 21 takes the singular form but 11 and 12 do not.
    /// </summary>
    [Theory]
    [InlineData(4.2f, false, "5 сек")]
    [InlineData(125, false, "02:05")]
    [InlineData(119.5f, false, "02:00")]
    [InlineData(3900, false, "1ч 05мин")]
    [InlineData(21 * 86400 + 2 * 3600, true, "21 день 02 часа")]
    [InlineData(12 * 86400 + 11 * 3600, true, "12 дней 11 часов")]
    public void Durations(float seconds, bool longLabels, string expected)
    {
        using var run = new GameplayRun();
        Assert.Equal(expected, Tools.SecondsToString(seconds, true, longLabels));
    }

    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(12345, "12.3K")]
    [InlineData(123456, "123K")]
    [InlineData(1234567, "1.23M")]
    public void Large_numbers_are_cut_to_three_digits(int number, string expected) => Assert.Equal(expected, Tools.IntToString(number));

    /// <summary>
    /// The sign and the point do not use up any of the three digits, and short numbers are not
    /// padded with zeros.
    /// </summary>
    [Theory]
    [InlineData(1.23456f, "1.23")]
    [InlineData(-1.23456f, "-1.23")]
    [InlineData(-12.345f, "-12.3")]
    [InlineData(-123.45f, "-123")]
    [InlineData(-1.2f, "-1.2")]
    public void Fractions_are_cut_to_three_digits_whatever_the_sign(float number, string expected) =>
        Assert.Equal(expected, Tools.FloatToString(number, 3, ""));

    [Fact]
    public void Objects_sort_by_number_and_not_by_spelling()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        var sorted = PUBLIC.SortByIndex([new("a-10"), new("c-2.png"), new("b-9"), new("z")]);
        // A name without a number counts as 0 and comes first; by spelling, a-10 would have led.
        Assert.Equal(["z", "c-2.png", "b-9", "a-10"], sorted.Select(obj => obj.Name));
    }

    [Fact]
    public void The_device_id_belongs_to_the_installation()
    {
        var files = new MemoryFiles();
        Assert.Matches("^[0-9a-f]{40}$", IdIn(files));
        // Each call starts a new run, so equal ids mean that the id was kept in the folder and not
        // in memory.
        Assert.Equal(IdIn(files), IdIn(files));
        Assert.NotEqual(IdIn(files), IdIn(new MemoryFiles()));

        static string IdIn(IFiles folder)
        {
            using var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Files = folder });
            return PUBLIC.getDeviceID();
        }
    }

    [Fact]
    public void Canvas_and_world_points_convert_both_ways()
    {
        using var run = new GameplayRun(adjust: host => host with { Screen = new Screen(2000, 1000) });
        var canvas = run.Load<Canvas>("- { name: ui, Canvas: {}, children: [{ name: dot, at: [300, -100] }] }");
        // The camera moves 50 to the right, so canvas x 300 must become world x 350 and convert
        // back to 300.
        Camera.Main!.Obj.Position += new Vector3(50, 0, 0);

        var point = Tools.PosInWorld(run["dot"]);
        Assert.Equal(0, Vector2.Distance(new(350, -100), point.XY()), 0.01f);
        Assert.Equal(0, Vector2.Distance(new(300, -100), Tools.PosInCanvas(canvas, point)), 0.01f);
    }

    [Fact]
    public void An_id_list_keeps_the_first_time_of_each_id_and_is_none_when_empty()
    {
        var ids = new IdDataList();
        ids.Add(1, 10);
        // Id 1 is already held with time 10, so the 99 is ignored and only id 2 is added.
        ids.Add([new(1, 99), new(2, 20)]);
        Assert.Equal([new IdData(3, 0)], ids.Compare([new(2, 0), new(3, 0)])!);
        Assert.Equal((10, -1), (ids.GetTime(1), ids.GetTime(3)));

        // Removes entries older than 20 and keeps the one at exactly 20: id 1 goes, and removing
        // id 2 then empties the list.
        ids.RemoveAtTime(20);
        Assert.Equal(1, ids.Count());
        ids.Remove(2);
        Assert.Null(ids.GetList());
    }

    [Fact]
    public void Des_gives_the_known_answers()
    {
        // The data comes first and the key second; swapped, they would give a different block.
        Assert.Equal("85E813540F0AB405", DesHelper.TestEncrypt("0123456789abcdef", "133457799BBCDFF1"));
        DesHelper.TestMac();
    }

    [Fact]
    public void The_level_export_adds_to_its_file()
    {
        using var run = new GameplayRun();
        run.Load("- TMP_ExportLevels: {}\n- TMP_ExportLevels: {}");

        var text = OtherProgram.TextOf(run.Files.Read("text-tasks-ru.txt"));
        Assert.StartsWith("Levels:\n\nid: scene-0A\ntitle: ОТКРОЙ КАРТИНКУ\nintro: Чтобы", text);
        // Each of the two exporters writes 24 levels to the same file, so overwriting would leave
        // 24 instead of 48.
        Assert.Equal(2 * 24, text.AsSpan().Count("\nfail: "));
    }
}
