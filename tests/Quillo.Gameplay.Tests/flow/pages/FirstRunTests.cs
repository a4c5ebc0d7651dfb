/*
 * Drives the "age" and "gdpr" scenes with taps and drags, then checks the stored birthday and the
 * scene that follows. Most tests begin with Open, which runs its prepare action before the scene
 * is swapped in, so account data and settings must be set there to be seen by the page as it
 * opens. Turn drags one wheel of the age page by a number of items. The tests share the static
 * ACCOUNT, whose Birthday is a UTC file time that the property here turns into a date. The canvas
 * test needs no page and loads its own objects into a GameplayRun.
 */
namespace Quillo.Gameplay.Tests;

public sealed class FirstRunTests
{
    [Fact]
    public void AFirstRunGoesFromTheWheelsToTheConsentPageWithoutTheRootObject()
    {
        using var run = Open("age");
        Assert.Equal(new DateTime(2026, 6, 15), Birthday);
        Assert.Null(run.World.Find("button-ok"));
        Assert.True(run["hint"].IsActive);

        // Four items back from 2026 is 2022. The age rises from 0 to 4, which also brings in the
        // OK button that was absent above and removes the hint.
        Turn(run, "year", -4);
        Assert.Equal("ваш возраст: 4", run["text-age"].Get<UiText>()!.Text);
        Assert.Null(run.World.Find("hint"));
        run.Tap(run["LANGUAGES"].GetInTree<ControlLanguage>().Single(button => button.language == Language.English).Obj);
        run.Step();
        Assert.Equal("your age: 4", run["text-age"].Get<UiText>()!.Text);

        Assert.Null(ObjBase.Root);
        // The gdpr page has a button of the same name that leads on to "start", so this checks
        // that a second tap 0.3 seconds later does not carry the player past the consent page.
        for (var click = 0; click < 2; click++)
        {
            run.Tap(run["button-ok"]);
            run.Wait(0.3f);
        }
        Assert.Equal("gdpr", run.World.Scenes.Current);
        // The date is read again after Reset, so the check below holds only if the chosen birthday
        // outlives the reset.
        ACCOUNT.Reset();

        Assert.Equal(new DateTime(2022, 6, 15), Birthday);
        Assert.Null(ObjBase.Root);
    }

    [Theory]
    [InlineData(364, 0)]
    [InlineData(365, 1)]
    public void TheWayOnOpensAtTheFirstBirthday(int daysAgo, int age)
    {
        // With 365 days in the year that ends today, 364 days ago is one day short of the first
        // birthday and 365 days ago falls exactly on it.
        using var run = Open("age", run => ACCOUNT.Birthday = run.Device.UtcNow.Date.AddDays(-daysAgo).ToFileTimeUtc());

        Assert.Equal(age, run["age"].Get<GameAgeScreen>()!.Age());
        Assert.Equal(age > 0, run.World.Find("button-ok") is not null);
    }

    [Theory]
    [InlineData(632_000_000_000_000_000)]
    [InlineData(long.MaxValue)]
    public void OpeningThePageLeavesAStoredBirthdayAsItIs(long birthday)
    {
        using var run = Open("age", _ =>
        {
            ACCOUNT.Birthday = birthday;
            ACCOUNT.Save();
        });
        // The raw number is compared because long.MaxValue is beyond the range of
        // DateTime.FromFileTimeUtc, which would throw in the Birthday property.
        Assert.Equal(birthday, ACCOUNT.Birthday);

        ACCOUNT.Reset();
        Assert.Equal(birthday, ACCOUNT.Birthday);
    }

    [Fact]
    public void APlayerWhoHasWonAStarIsNotAskedForConsentAgain()
    {
        using var run = Open("age", run =>
        {
            // Six years gives an age above zero, without which there would be no OK button to tap.
            ACCOUNT.Birthday = run.Device.UtcNow.Date.AddYears(-6).ToFileTimeUtc();
            ACCOUNT.AddResults("scene-0A", 1);
        });

        run.Tap(run["button-ok"]);
        run.Wait(0.3f);

        Assert.Equal("start", run.World.Scenes.Current);
    }

    [Fact]
    public void ADayThatDoesNotExistIsStoredOnlyOnceTheMonthHasIt()
    {
        using var run = Open("age");

        // Forty items overshoot the end of the day wheel, which stops at 31. June has 30 days, so
        // the stored date stays at the 15th; one month back, May has a 31st and the date is
        // stored.
        Turn(run, "day", 40);
        Assert.Equal(new DateTime(2026, 6, 15), Birthday);
        run.Tap(run["month"].Find("previous")!);

        Assert.Equal(new DateTime(2026, 5, 31), Birthday);
    }

    /// <summary>
    /// The wheels start at 15, 6 and 2026. A drag to 17.6 settles on 18 and one to 14.6 on 15,
    /// while targets past an end stop there: month -3 gives 1, month 15 gives 12, year 2029 gives
    /// 2026 and year 1906 gives 1930.
    /// </summary>
    [Theory]
    [InlineData("day", 2.6f, 18, "18")]
    [InlineData("day", -0.4f, 15, "15")]
    [InlineData("month", -9, 1, "01")]
    [InlineData("month", 9, 12, "12")]
    [InlineData("year", 3, 2026, "2026")]
    [InlineData("year", -120, 1930, "1930")]
    public void AWheelSettlesOnTheNearestValueThatItHas(string name, float steps, int value, string shown)
    {
        using var run = Open("age");

        var wheel = Turn(run, name, steps);

        Assert.Equal(value, wheel.CurrentValue);
        // The item that lies on the wheel's own centre is the one shown as chosen; Single fails if
        // none has come to rest there or if two overlap.
        Assert.Equal(shown, wheel.items.Single(item => Vector2.Distance(item.Obj.Position.XY(), wheel.Obj.Position.XY()) < 0.01f).text!.Text);
    }

    [Theory]
    [InlineData(null, "file:")]
    [InlineData("example.org", "http://example.org/")]
    public void TheLinksOpenThePackagedPagesUnlessThereIsAHost(string? host, string prefix)
    {
        using var run = Open("gdpr", _ => GameSettings.Current = new GameSettings { WebHostPlain = host });

        run.Tap(run["link-agreement"]);
        run.Tap(run["link-privacy"]);

        // Only the last segment of each address is compared, so the same names fit both a local
        // file path and a web host.
        Assert.Equal(["useragreement.html", "privacy.html"], run.Device.Opened.Select(address => address.Segments[^1]));
        Assert.All(run.Device.Opened, address => Assert.StartsWith(prefix, address.AbsoluteUri));
    }

    [Fact]
    public void ConsentLeadsToTheTitlePage()
    {
        using var run = Open("gdpr");

        run.Wait(1);
        run.Tap(run["button-ok"]);
        run.Step();

        Assert.Equal("start", run.World.Scenes.Current);
    }

    [Fact]
    public void APressOnACanvasNeverReachesTheSceneBehindIt()
    {
        using var run = new GameplayRun();
        var behind = run.Load("- { name: behind, TouchObject: { onTapMessage: TAPPED }, BoxCollider: { size: [400, 400, 1] } }");
        run.Load("- { Canvas: {}, children: [{ UiRect: {}, UiImage: {} }] }");
        run.Step();

        run.Tap(behind);
        Assert.Empty(run.Messages);
        // The collider reaches 200 to each side of its centre, so x = 150 is still on it but clear
        // of the canvas image that stopped the first tap.
        run.Tap(new Vector2(150, 0));
        Assert.Equal(["TAPPED"], run.Messages);
    }

    private static DateTime Birthday => DateTime.FromFileTimeUtc(ACCOUNT.Birthday);

    private static HeadlessRun Open(string scene, Action<HeadlessRun>? prepare = null)
    {
        // The title scene is cut down to a camera, so a test can arrive at "start" without running
        // the real title page.
        var titlePage = new MemorySource().With("scenes/start.yaml", "- use: CAMERA");
        var run = new HeadlessRun(new ContentLibrary(GameContent.Format, FolderSource.Packaged, titlePage));
        prepare?.Invoke(run);
        run.World.Scenes.Swap(scene);
        run.Step(5);
        return run;
    }

    private static ScrollData Turn(HeadlessRun run, string name, float steps)
    {
        var wheel = run[name].GetInTree<ScrollData>().Single();
        var middle = HeadlessRun.MiddleOf(wheel.Obj);
        // Dividing by the sensitivity cancels the wheel's own scaling of a drag, so steps counts
        // items. The wait afterwards lets the wheel settle before its value is read.
        run.Drag(middle, middle + Vector2.UnitY * steps * wheel.itemStepSize / wheel.sensitivityRate);
        run.Wait(0.3f);
        return wheel;
    }
}
