/*
 * Catches analytics events as text through a replaced receiver and compares them with what should
 * go out. Level events arrive at once, while buffered events wait in a queue that the run's clock
 * drains.
 */
namespace Quillo.Gameplay.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly GameplayRun run = new();
    private readonly List<string> sent = [];

    public AnalyticsTests() =>
        Analytics.Receiver = (name, fields) => sent.Add($"{name} {string.Join(' ', fields.Select(field => $"{field.Key}={field.Value}"))}");

    public void Dispose() => run.Dispose();

    [Fact]
    public void Only_the_first_win_is_a_first_pass_and_times_round_to_even_fives()
    {
        // Times round to the nearest five, with halves going to the even multiple: 12.5 / 5 is 2.5
        // and gives 10, while 17.5 / 5 is 3.5 and gives 20.
        Analytics.LevelComplete("scene-1", 2, 12.5f);
        // Storing the result is what makes the next win a repeat.
        ACCOUNT.AddResults("scene-1", 2);
        Analytics.LevelComplete("scene-1", 3, 17.5f);

        Assert.Equal(
            [
                "LevelComplete id=scene-1 index=1 stars=2 time=10",
                "First-Pass id=scene-1 index=1 time=10",
                "LevelComplete id=scene-1 index=1 stars=3 time=20",
            ],
            sent);
    }

    [Fact]
    public void The_queue_drains_an_event_every_five_seconds_and_all_at_once_on_closing()
    {
        foreach (var name in new[] { "a", "b", "c" })
            Analytics.BufferEvent(name, "1");

        run.Wait(4.9f);
        Assert.Empty(sent);
        // 9.9 seconds have now passed, so a went out at 5 and b is not due until 10.
        run.Wait(5);
        Assert.Equal(["a value=1"], sent);
        Analytics.Close();
        run.Wait(6);
        Assert.Equal(["a value=1", "b value=1", "c value=1"], sent);
    }
}
