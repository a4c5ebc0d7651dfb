namespace Quillo.Gameplay;

/// <summary>The first page of a first run: three wheels that set the player's birthday.</summary>
public class GameAgeScreen : FirstRunPage
{
    private const int DaysInYear = 365;

    public ScrollData? scrollDay;
    public ScrollData? scrollMonth;
    public ScrollData? scrollYear;
    public UiText? textAge;
    public int day;
    public int month;
    public int year;

    /// <summary>Shows how the wheels are turned, while there is no way on and none is being dragged.</summary>
    public SceneObject? hint;

    private bool hasAge;
    private Language ageLanguage;

    private DateTime UtcNow => World.Host.Device.UtcNow;

    public void OnDaySelected(int index) => OnDateSelected(index + scrollDay!.valueFrom, -1, -1);

    public void OnMonthSelected(int index) => OnDateSelected(-1, index + scrollMonth!.valueFrom, -1);

    public void OnYearSelected(int index) => OnDateSelected(-1, -1, index + scrollYear!.valueFrom);

    /// <summary>Takes the positive arguments, and stores the date if there is such a day.</summary>
    public void OnDateSelected(int day, int month, int year)
    {
        this.day = day > 0 ? day : this.day;
        this.month = month > 0 ? month : this.month;
        this.year = year > 0 ? year : this.year;
        Log.Info($"{this.day}.{this.month}.{this.year}");
        StoreBirthday();
        UpdateAge();
    }

    public int Age() => ACCOUNT.Birthday < 0 ? -1 : (int)Math.Floor((UtcNow - StoredBirthday()).TotalDays / DaysInYear);

    public void UpdateAge()
    {
        var age = Age();
        (hasAge, ageLanguage) = (age > 0, ACCOUNT.language);
        buttonOk?.ActiveSelf = hasAge;
        textAge?.Obj.ActiveSelf = hasAge;
        textAge?.Text = $"{RecordLocalization.getStringLoc("txt_your_age").GetString()}: {age}";
    }

    public void OnReady()
    {
        HideOnLoading(false);
        UpdateAge();
    }

    public void OnStart()
    {
        if (!BeginLeaving())
            return;
        var next = ACCOUNT.GetStars() > 0 ? "start" : "gdpr";
        StartRoutine(Tools.IEAction(DeltaTime, () => World.Scenes.Swap(next)));
    }

    protected override void OnCreated()
    {
        Log.Info($"{Obj.Name} {Age()}");
        if (ACCOUNT.language == Language.Unknown)
            ACCOUNT.SetLanguage(Language.Russian);

        var shown = ACCOUNT.Birthday > 0 ? StoredBirthday() : UtcNow;
        SetUp(scrollDay, shown.Day, OnDaySelected);
        SetUp(scrollMonth, shown.Month, OnMonthSelected);
        SetUp(scrollYear, shown.Year, OnYearSelected);
        scrollYear?.valueTo = UtcNow.Year;

        // A first run stores today, so that the way on stays hidden until a date is chosen. A stored birthday is only shown:
        // storing what the wheels show would cut it to midnight, or move one that no wheel can show.
        if (ACCOUNT.Birthday > 0)
            (day, month, year) = (shown.Day, shown.Month, shown.Year);
        else
            OnDateSelected(shown.Day, shown.Month, shown.Year);
        WaitForTexts();
    }

    protected override void OnFrame()
    {
        if (ageLanguage != ACCOUNT.language)
            UpdateAge();
        hint?.ActiveSelf = !hasAge && !World.Ui.HasPointer;
    }

    protected override void OnDestroyed() => RecordLocalization.onReady -= OnReady;

    // A damaged account may hold a time that no calendar has.
    private static DateTime StoredBirthday() => DateTime.FromFileTimeUtc(Math.Min(ACCOUNT.Birthday, DateTime.MaxValue.ToFileTimeUtc()));

    private static void SetUp(ScrollData? wheel, int value, ScrollData.OnSelected onSelected)
    {
        wheel?.valueFocus = value;
        wheel?.onSelected += onSelected;
    }

    private void StoreBirthday()
    {
        try
        {
            ACCOUNT.Birthday = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();
        }
        catch (ArgumentOutOfRangeException noSuchDay)
        {
            Log.Info(noSuchDay.Message);
            return;
        }
        ACCOUNT.Save();
    }

    private void WaitForTexts()
    {
        HideOnLoading(true);
        if (RecordLocalization.IsReady)
        {
            OnReady();
            return;
        }

        RecordLocalization.Init();
        RecordLocalization.onReady += OnReady;
    }
}
