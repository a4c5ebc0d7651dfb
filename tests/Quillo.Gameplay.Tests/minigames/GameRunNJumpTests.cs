/*
 * Checks that the running minigame copes with a scene that has obstacles but no bonus objects,
 * using an in-memory clip that carries the obstacle past the runner.
 */
namespace Quillo.Gameplay.Tests;

public sealed class GameRunNJumpTests : IDisposable
{
    private readonly GameplayRun run = new(new MemorySource()
        .With("clips/path.yaml", "pass: { length: 1, tracks: { .: { at: { 0: [500, 0], 1: [-500, 0] }, ease: linear } } }"));

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_run_without_bonuses_goes_on_to_its_end()
    {
        var game = run.Load<GameRunNJump>("""
            - name: chase
              GameRunNJump: { interfaceOn: false, runTime: 6, minObstacleDelay: 0.2, maxObstacleDelay: 0.4, minBonusDelay: 0.1, maxBonusDelay: 0.2 }
              children:
                - { name: RUNNER, children: [{ name: hitbox, BoxCollider: { size: [50, 100, 20] } }] }
                - { name: log, tag: OBSTACLE, at: [500, 0, 0], ClipPlayer: { clip: path/pass }, BoxCollider: { size: [60, 60, 20], isTrigger: true } }
            """);

        run.WaitUntil(() => game.Obstacle is not null, limit: 3);
        run.Wait(6);

        // Bonuses fall due sooner than obstacles here, yet with none in the scene the slot stays
        // empty, and the obstacles must still come and hit.
        Assert.Null(game.Bonus);
        Assert.True(game.FailCount > 0);
    }
}
