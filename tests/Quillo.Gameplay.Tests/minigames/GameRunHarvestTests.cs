/*
 * Checks the lane-running minigame: hero size, lane changes, collisions, road renewal and losing.
 * Each test builds a small flight with Load, which puts the given objects on the road template and
 * returns once the game has started. The test then steers or waits while the road moves toward the
 * hero at a fixed speed, and reads the counters. The run is shared by the helpers and disposed
 * after the test.
 */
namespace Quillo.Gameplay.Tests;

public sealed class GameRunHarvestTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.8333f)]
    [InlineData(2, 0.6667f)]
    public void The_hero_gets_smaller_toward_the_far_lane(int lane, float share)
    {
        var game = Load(road: "");

        // Dividing by the walker's loaded scale of 2 leaves the share, which falls by a sixth per
        // lane: 1, 5/6, 4/6.
        Assert.Equal(share, game.getWalkerScale(lane).X / 2, 3);
    }

    [Fact]
    public void Lane_changes_stop_at_the_outer_lanes_without_a_sound()
    {
        var game = Load(road: "");

        // The hero is already on the lowest lane, so this must change nothing and stay silent.
        game.onDown();
        run.Step();
        Assert.Equal(0, game.CurrentLane);
        Assert.False(game.IsAudioPlaying());

        game.onUp();
        game.onUp();
        game.onUp();
        run.Wait(0.5f);
        // Of the three moves up from lane 0 just two can count. Half a second is enough for the
        // hero to arrive at that lane's height.
        Assert.Equal((2, 200f), (game.CurrentLane, run["WALKER"].LocalPosition.Y));
    }

    [Fact]
    public void An_item_in_reach_is_taken_before_an_obstacle_in_the_same_frame()
    {
        var game = Load(road: """
            - { name: star, tag: ITEM, at: [400, -200, 0] }
            - { name: rock, tag: OBSTACLE, at: [400, -200, 0] }
            """);

        // Both objects lie at the same point, so they come into reach together. The wait stops on
        // the frame that takes the star, and the rock must hit one frame later.
        run.WaitUntil(() => game.ItemsCount > 0, limit: 3);

        Assert.Equal(0, game.FailCount);
        run.Step();
        Assert.Equal(1, game.FailCount);
    }

    [Fact]
    public void The_road_stays_one_segment_apart_as_it_is_renewed()
    {
        // The star lies on the far lane while the hero stays on the near one, so nothing is met
        // during the wait.
        var game = Load(road: "- { name: star, tag: ITEM, at: [0, 200, 0] }");

        // At 500 units a second the road moves 2750 units, enough to renew segments 1000 long more
        // than once.
        run.Wait(5.5f);

        var segments = run["SEGMENTS"].Children.Where(seg => seg.IsActive).Select(seg => seg.LocalPosition.X).Order().ToArray();
        Assert.Equal(4, segments.Length);
        Assert.All(segments.Zip(segments.Skip(1)), pair => Assert.Equal(1000, pair.Second - pair.First, 1));
    }

    [Fact]
    public void Reaching_the_fail_limit_loses_even_where_the_clock_would_give_stars()
    {
        // A run of a few seconds is far below the gold time, so the clock alone would award stars.
        Game.currLevel = new RecordLevel { id = "timed", timeGold = 100, timeSilver = 200, timeCooper = 300 };
        var game = Load(road: """
            - { name: rock-1, tag: OBSTACLE, at: [-300, -200, 0] }
            - { name: rock-2, tag: OBSTACLE, at: [300, -200, 0] }
            """, failCountMax: 1);

        // Without a star yet the level allows one fail more.
        run.WaitUntil(() => game.FailCount == 1, limit: 3);
        Assert.Null(game.Result);
        run.WaitUntil(() => game.IsOver, limit: 3);

        // The result is 0, not null: the game has ended, without stars.
        Assert.Equal((2, 0), (game.FailCount, game.Result));
    }

    /// <summary>A flight on lanes 200 apart at 500 units a second, one template on the road; the hero starts on the near lane.</summary>
    private GameRunHarvest Load(string road, int failCountMax = 5)
    {
        // The road's lines lose their leading dash and are joined into an inline YAML list, so an
        // object must fit on one line. An empty road gives an empty list.
        var game = run.Load<GameRunHarvest>($$"""
            - name: flight
              GameRunHarvest:
                interfaceOn: false
                ways: [[-200, -200, 0], [-200, 0, 0], [-200, 200, 0]]
                segsSpeedMin: 500
                segsSpeedMax: 500
                onItemAudios: [effects/star]
                onObstacleAudios: [effects/bump]
                onForwardAudio: effects/whoosh
                onBackAudio: effects/whoosh
                failCountMax: {{failCountMax}}
              children:
                - { name: WALKER, at: [-200, -190, 0], scale: 2, ObjectAnimationPlayer: { clips: [flight/fly, flight/hit] }, children: [{ name: body }] }
                - name: SEGMENTS
                  children:
                    - name: segment
                      children: [{{string.Join(", ", road.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Trim().TrimStart('-').Trim()))}}]
            """);
        run.WaitUntil(() => game.started, limit: 2);
        return game;
    }
}
