/*
 * Checks how the player's account is stored, through the static ACCOUNT and a disk held by the
 * run. ACCOUNT.Reset drops what is in memory, so whatever is read after it comes from the file;
 * the tests use it to stand for a restart. OtherProgram supplies files in the form another program
 * writes, and FailingFiles stops accepting changes after a set number, which imitates a save cut
 * off part way.
 */
using System.Xml.Linq;

namespace Quillo.Gameplay.Tests;

public class AccountTests
{
    private const string FileName = "account.save";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Another_programs_account_loads_and_is_saved_as_that_program_would(bool withMark)
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        // The win time is above 2^53 and ends in 1, so passing it through a double, which steps by
        // 16 at that size, would change it and fail the comparison.
        var theirs = OtherProgram.ToXml(new RecordAccount
        {
            money = new Money { special = 4 },
            results = [new RecordResult { scene_id = "scene-1", stars = 2, first_win_time = 134_000_000_000_000_001 }],
            quest_complete_ids = ["game-1"],
            version = new RecordAccount.Version { name = "Seventh" },
            soundOn = false,
            language = Language.Ukrainian,
            puzzle_ixs = [2, 0, 1],
            xsollaLoginState = RecordAccount.LoginState.SignedOut,
        });
        run.Files.Write(FileName, [.. withMark ? OtherProgram.ByteOrderMark : [], .. OtherProgram.Scramble(theirs)]);

        Assert.Equal((2, false, Language.Ukrainian), (ACCOUNT.GetStars("scene-1"), ACCOUNT.GetSoundState(), ACCOUNT.language));
        ACCOUNT.Save();
        var ours = OtherProgram.Unscramble(run.Files.Read(FileName));
        Assert.StartsWith("""<?xml version="1.0" encoding="utf-16"?>""", ours);
        // Both sides are written by the same serializer, so layout does not matter but a lost or
        // changed value does. Element names and their order would not show here, so they are
        // checked separately below.
        Assert.Equal(theirs, OtherProgram.ToXml(OtherProgram.FromXml<RecordAccount>(ours)));
        Assert.Equal(
            "money score results quest_complete_ids version musicOn soundOn language microphoneOn puzzle_ixs xk birthday xsollaLoginState",
            string.Join(' ', XElement.Parse(ours).Elements().Select(element => element.Name)));
    }

    [Fact]
    public void A_result_keeps_the_best_stars_and_the_first_time_and_is_saved_at_once()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        var firstTime = run.Device.UtcNow.ToFileTimeUtc();
        // Each row is the stars earned, then the best stars and the failures in a row expected
        // afterwards. A win resets the failures, a worse result leaves the best alone: after 2
        // stars, a 0 gives best 2 and one failure.
        foreach (var (stars, best, fails) in new[] { (0, 0, 1), (0, 0, 2), (2, 2, 0), (1, 2, 0), (0, 2, 1) })
        {
            ACCOUNT.AddResults("scene-0A", stars);
            ACCOUNT.Reset();
            run.Step();
            var result = ACCOUNT.GetResults("scene-0A")!;
            // firstTime was read before the first result, which had no stars, so first_win_time is
            // set by the first result of any kind and then kept.
            Assert.Equal((best, fails, firstTime), (result.stars, result.fails_inrow, result.first_win_time));
        }
    }

    [Fact]
    public void A_save_cut_off_at_any_step_leaves_the_old_account_or_the_new_and_play_goes_on()
    {
        List<int> starsAfterRestart = [];
        for (var steps = 0; steps <= 4; steps++)
        {
            var files = new FailingFiles();
            using var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Files = files });
            ACCOUNT.AddResults("scene-0A", 2);

            // Set after the first result is safely stored, so only the second save is cut off.
            // That save needs four changes: with 0 to 3 allowed it logs one error and a restart
            // finds the old 2 stars, with 4 it finds 2 + 3 = 5. In memory the total is 5 either
            // way.
            files.ChangesLeft = steps;
            ACCOUNT.AddResults("scene-1", 3);
            Assert.Equal(5, ACCOUNT.GetStars());
            Assert.Equal(steps < 4 ? 1 : 0, run.Log.Errors.Count);

            ACCOUNT.Reset();
            starsAfterRestart.Add(ACCOUNT.GetStars());
        }
        Assert.Equal([2, 2, 2, 2, 5], starsAfterRestart);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void A_damaged_account_is_kept_even_when_the_disk_fails_at_first(int changesAtStart)
    {
        var files = new FailingFiles { ChangesLeft = changesAtStart };
        // Writing through Disk gets past the limit, so the files are in place even when no changes
        // are allowed.
        files.Disk.Write(FileName, "latest"u8);
        files.Disk.Write(FileName + ".damaged", "earlier"u8);
        using var run = new HeadlessRun(GameContent.Packaged, adjust: host => host with { Files = files });
        Assert.True(ACCOUNT.GetMusicState());

        // In the first case the damaged file could not be moved at loading, so it must still be
        // set aside before a save overwrites it.
        files.ChangesLeft = 100;
        ACCOUNT.AddResults("scene-0A", 1);
        ACCOUNT.Save();
        ACCOUNT.Reset();

        Assert.Equal(1, ACCOUNT.GetStars());
        // The new account and both damaged copies. The earlier copy keeps its name, the later one
        // gets a number, and no working file is left behind.
        Assert.Equal(3, files.Disk.Names.Count());
        Assert.Equal("earlier"u8, files.Read(FileName + ".damaged"));
        Assert.Equal("latest"u8, files.Read(FileName + ".damaged-2"));
    }

    [Theory]
    [InlineData("<results>", "<results xsi:nil=\"true\">")]
    [InlineData("<money>", "<money xsi:nil=\"true\">")]
    [InlineData("</money>", "</money><money><ingame>0</ingame><real>0</real><special>0</special></money>")]
    public void A_file_that_says_two_things_at_once_is_set_aside_and_not_read_in_part(string part, string madeBy)
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        var xml = OtherProgram.ToXml(new RecordAccount
        {
            money = new Money { ingame = 40 },
            results = [new RecordResult { scene_id = "scene-0A", stars = 3 }, new RecordResult { scene_id = "scene-1", stars = 2 }],
        });
        // Without this check, a part missing from the XML would make Replace do nothing and the
        // test would read a sound file.
        Assert.Contains(part, xml);
        byte[] file = [.. OtherProgram.Scramble(xml.Replace(part, madeBy))];
        run.Files.Write(FileName, file);

        ACCOUNT.AddResults("scene-0A", 1);

        Assert.Equal(file, run.Files.Read(FileName + ".damaged"));
        // Since the best result wins, anything read from the damaged file would show: 3 stars for
        // scene-0A, or 2 more from scene-1.
        Assert.Equal(1, ACCOUNT.GetStars());
    }

    [Fact]
    public void Asking_for_the_language_does_not_load_the_account()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        run.Device.Language = "uk";
        Assert.Equal(Language.Ukrainian, ACCOUNT.language);
        Assert.Empty(run.Files.Names);
    }

    [Fact]
    public void Setters_wait_for_a_save_but_coins_are_saved_and_announced()
    {
        using var run = new GameplayRun();
        // The coins go first because their save would otherwise take the music setting with it.
        // From zero the balance drops to -3, as it has no lower limit here.
        ACCOUNT.DecMoney(new Money { ingame = 3 });
        ACCOUNT.SetMusicState(false);
        ACCOUNT.Reset();

        Assert.Equal((-3, true), (ACCOUNT.GetMoney().ingame, ACCOUNT.GetMusicState()));
        Assert.Equal(["MESSAGE_ACCOUNT_CHANGED"], run.Messages);
    }

    /// <summary>
    /// With three stars, each star held before takes 10 off the full 32: 32, 22, 12. Repeating two
    /// stars still earns some money and score but no items, and a failed try earns 1 coin alone.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 32, 32, 32)]
    [InlineData(3, 1, 22, 22, 22)]
    [InlineData(3, 2, 12, 12, 12)]
    [InlineData(2, 1, 10, 10, 10)]
    [InlineData(2, 2, 6, 7, 0)]
    [InlineData(0, 2, 1, 0, 0)]
    public void Rewards(int stars, int before, int money, int score, int items) => Assert.Equal(
        (money, score, items),
        (ACCOUNT.GetMoney(32, stars, before), ACCOUNT.GetScore(32, stars, before), ACCOUNT.GetItemCount(32, stars, before)));
}
