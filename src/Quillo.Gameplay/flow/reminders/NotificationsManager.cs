/*
 * On pause and on quit, PushNotifications gathers the level reminder and the invitations into one
 * list, and Push logs those still ahead. Reminder passes each date through CorrectTime, which
 * moves it into the daytime window. No plan is kept between calls, so each one starts afresh from
 * the current local time.
 */
namespace Quillo.Gameplay;

/// <summary>Plans reminders whenever the player leaves. The plan goes to the log, and no further.</summary>
public sealed class NotificationsManager : Component, IAppListener
{
    /// <summary>
    /// CorrectTime takes the first window whose end is still ahead and falls back on entry 0, so
    /// the list must be ascending and not empty.
    /// </summary>
    public static readonly IReadOnlyList<DayTime> daytimes_to_call = [new(9, 22)];

    private DateTime LocalNow => World.Host.Device.LocalNow;

    /// <summary>Puts a date off until a child is awake.</summary>
    public static DateTime CorrectTime(DateTime date)
    {
        foreach (var window in daytimes_to_call)
        {
            // The end is exclusive: 07:15 moves to 09:00 the same day, 21:59 stays, and 22:00
            // falls through to 09:00 the next day.
            if (date.TimeOfDay < window.End)
                return date.TimeOfDay < window.Start ? date.Date + window.Start : date;
        }
        return date.Date.AddDays(1) + daytimes_to_call[0].Start;
    }

    public List<NotificationData> NextLevelNotification(int priority) => LEVELS.GetLevel(LEVELS.GetLastLevelIndex()) is { } level
        ? [Reminder(100, priority, LocalNow.AddHours(6), level.txt_title, level.txt_intro)]
        : [];

    public List<NotificationData> DailyNotifications(int priority) =>
        [Invitation(201, priority, days: 3), Invitation(202, priority, days: 7), Invitation(203, priority, days: 14)];

    public void PushNotifications() => Push([.. NextLevelNotification(10), .. DailyNotifications(1)]);

    public void Push(List<NotificationData> list)
    {
        var number = 0;
        // The seconds are cut to a whole number, so a reminder due in less than one second is
        // dropped too.
        foreach (var notification in list.Where(notification => notification.seconds > 0))
            Schedule(notification, ++number);
    }

    public void Schedule(NotificationData notification, int number) => Log.Info($"***** PushNotification: {notification}");

    /// <summary>Nothing has reached the device, so there is nothing to take back.</summary>
    public void Clear() { }

    public void OnAppPause(bool paused)
    {
        Log.Info(paused ? "APPLICATION PAUSED" : "APPLICATION RESUME AFTER PAUSED");
        if (paused)
            PushNotifications();
    }

    public void OnAppQuit() => PushNotifications();

    private static NotificationData Reminder(int id, int priority, DateTime date, StringLocalized title, StringLocalized message) =>
        new() { id = id, priority = priority, date = CorrectTime(date), title = title.getString(), message = message.getString() };

    /// <summary>
    /// The number of days also picks the texts, 3 reading push-day3-title, so a new interval needs
    /// its own pair of strings.
    /// </summary>
    private NotificationData Invitation(int id, int priority, int days) => Reminder(
        id, priority, LocalNow.AddDays(days),
        RecordLocalization.getStringLoc($"push-day{days}-title"), RecordLocalization.getStringLoc($"push-day{days}-message"));

    /// <summary>A part of the day, with its ends written as hours.minutes: 9.3 is half past nine.</summary>
    public readonly record struct DayTime(float timeFrom, float timeTo)
    {
        public TimeSpan Start => ToTimeOfDay(timeFrom);
        public TimeSpan End => ToTimeOfDay(timeTo);

        /// <summary>
        /// Rounding matters because 9.2 as a float lies just under 9.2: a bare cast would give 19
        /// minutes, not 20.
        /// </summary>
        private static TimeSpan ToTimeOfDay(float time) => new((int)time, (int)MathF.Round(time % 1 * 100), 0);
    }
}
