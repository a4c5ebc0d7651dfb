namespace Quillo.Playtest.Tests;

public class AllocationTests
{
    private const float PlayTime = 20;

    /// <summary>Most frames of play make nothing new, and the garbage of every frame would show in the middle one.</summary>
    [Theory]
    [MemberData(nameof(Levels.All), MemberType = typeof(Levels))]
    public void The_middle_frame_of_play_allocates_nothing(string scene)
    {
        using var game = new Playthrough(scene);
        var play = new LevelPlay(game);
        using var meter = new FrameMeter(game);
        play.PlayUntil(PlayTime);
        Assert.Equal(0, meter.BytesPercentile(0.5));
    }
}
