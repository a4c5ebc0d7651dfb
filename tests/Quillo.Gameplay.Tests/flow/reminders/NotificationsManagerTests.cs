/*
 * Checks how NotificationsManager shifts reminders out of the night and what it plans when the
 * game pauses or quits. The plan is read back from the run's info log, where each reminder is a
 * line with a fixed prefix.
 */
namespace Quillo.Gameplay.Tests;

public class NotificationsManagerTests
{
    /// <summary>
    /// Early hours move to 09:00 the same day, and 22:00 already moves to 09:00 the next day;
    /// 21:59:30 is left alone.
    /// </summary>
    [Theory]
    [InlineData("2026-06-30 02:10:05", "2026-06-30 09:00")]
    [InlineData("2026-06-30 21:59:30", "2026-06-30 21:59:30")]
    [InlineData("2026-06-30 22:00", "2026-07-01 09:00")]
    public void Reminders_wait_for_the_day(string planned, string expected) =>
        Assert.Equal(DateTime.Parse(expected), NotificationsManager.CorrectTime(DateTime.Parse(planned)));

    [Fact]
    public void Pausing_and_quitting_each_plan_four_reminders()
    {
        var run = new GameplayRun();
        // Leaving this block disposes the run, which acts as quitting: four reminders from the
        // pause and four from the disposal make eight. The log is therefore read only afterwards.
        using (run)
        {
            run.Device.UtcNow = new DateTime(2026, 6, 1, 20, 0, 0, DateTimeKind.Utc);
            ACCOUNT.AddResults("scene-0A", 1);
            run.World.NotifyPause(true);
            run.World.NotifyPause(false);
        }

        var plan = run.Log.Info.Where(line => line.StartsWith("***** PushNotification: ")).ToList();
        Assert.Equal(8, plan.Count);
        Assert.Contains("{id=100, priority=10, date=06/02/2026 09:00:00, title=СБОРКА, ", plan[0]);
        Assert.Contains("{id=202, priority=1, date=06/08/2026 20:00:00, title=Куда ты пропал?, ", plan[2]);
    }
}
