/*
 * Runs the components that throw, bounce, drop or shoot objects inside a simulated scene and
 * checks where they end up. A typical test loads a small scene text through run, sends taps, drags
 * or messages, advances time with Step or Wait, and then reads positions, messages and logged
 * errors. xUnit builds a new instance of the class for each case, so run and what it has collected
 * are not shared, and Dispose ends it.
 */
namespace Quillo.Gameplay.Tests;

public sealed class TrajectoryTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheAimingFormulasAgreeAndStayFinite()
    {
        // With speed 10 both ways and gravity 9.8, the height after 1 second is 10 - 4.9 = 5.1. At
        // x = 20 two seconds have passed, so it is 20 - 4.9 * 4 = 0.4.
        var v = new Vector3(10, 10, 0);
        Assert.Equal(5.1f, ObjectBallistic.calcPos(default, v, 1, 9.8f).Y, 1e-4f);
        Assert.Equal(0.4f, ObjectBallistic.calcY(default, 20, v, 9.8f), 1e-4f);
        Assert.Equal(200 / 9.8f, ObjectBallistic.calcMaxDist(v, 0, 9.8f), 1e-4f);
        // The peak is only about 5.1 high, so a height of 1000 is never reached. The result is
        // then the distance to the peak, half of the full 200 / 9.8, instead of NaN.
        Assert.Equal(100 / 9.8f, ObjectBallistic.calcMaxDist(v, 1000, 9.8f), 1e-4f);
    }

    /// <summary>
    /// The wall stands between the ball and the goal in all cases, but stops it only when
    /// obstacleTag names its tag. Its near face is at 150 - 5 = 145, so a ball of radius 1 touches
    /// it from x = 144. The goal's near face is at 300 - 20 = 280.
    /// </summary>
    [Theory]
    [InlineData("targetName: goal", "goal", "TARGET", 235, 245)]
    [InlineData("targetTag: GOAL", "goal", "TARGET", 279.9f, 280.1f)]
    [InlineData("targetTag: GOAL, obstacleTag: WALL", "wall", "OBSTACLE", 144, 160)]
    [InlineData("targetTag: OTHER", null, "FLOOR", 390, 405)]
    public void AFlightEndsOnceAtWhatItMeets(string fields, string? met, string message, float fromX, float toX)
    {
        var ball = run.Load<ObjectBallistic>($$"""
            - name: ball
              SphereCollider: { radius: 1 }
              Body: { isKinematic: true }
              ObjectBallistic: { {{fields}}, floorY: -200, onTargetMessage: TARGET, onObstacleMessage: OBSTACLE, onFloorMessage: FLOOR }
            - { name: wall, tag: WALL, at: [150, 0], BoxCollider: { size: [10, 600] } }
            - { name: goal, tag: GOAL, at: [300, 0], BoxCollider: { size: [40, 200] } }
            """);
        // Without its collider the goal cannot be met, which lets the last case fly on past x =
        // 300 and down to floorY.
        run["goal"].Collider!.Enabled = met is not null;
        List<int> ids = [];
        ball.onTargetAction = ball.onObstacleAction = ids.Add;
        // The floor callback carries no id, so 0 stands for the floor in the list. One shared list
        // also shows a second ending of any kind.
        ball.onFloorAction = () => ids.Add(0);
        ball.Throw(new Vector3(300, 0, 0), 1);
        run.Wait(2);

        Assert.Equal([message], run.Messages);
        Assert.Equal([met is null ? 0 : run[met].Id], ids);
        Assert.InRange(ball.Obj.Position.X, fromX, toX);
    }

    [Theory]
    [InlineData("loop: false", "TAP FINISH", 0, 0)]
    [InlineData("loop: true", "TAP LOOP LOOP", 1, 200)]
    [InlineData("limited: false, screenDY: 100", "TAP FINISH LIMIT", -510, -484)]
    public void AJumpPeaksAtHalfTimeAndEndsAsItIsSetTo(string fields, string messages, float fromY, float toY)
    {
        var frog = run.Load($$"""
            - name: frog
              BoxCollider: { size: [50, 50] }
              ObjectJump: { {{fields}}, onTapMessage: TAP, onFinishMessage: FINISH, onLoopMessage: LOOP, onLimitMessage: LIMIT }
            """);
        run.Tap(frog);
        run.Step(29);
        Assert.Equal(200, frog.Position.Y, 0.01f);
        // This tap comes in mid-air and must be ignored: the expected messages hold a single TAP.
        run.Tap(frog);
        // Long enough for the looping frog to finish two jumps and be in the air on its third,
        // hence two LOOPs and a height between 1 and 200.
        run.Wait(1.8f);
        Assert.Equal(messages.Split(' '), run.Messages);
        Assert.InRange(frog.Position.Y, fromY, toY);
    }

    [Fact]
    public void AHopGoesOutAndComesBack()
    {
        var flea = run.Load("- { name: flea, at: [10, 0], ObjectJump2D: { messageToStart: GO, scaleTo: 2 } }");
        run.Send("GO");
        // Halfway through, the hop is 100 right and 100 up from its start at x = 10 and has
        // reached scaleTo. By 1.1 seconds it must be back exactly, without rounding drift.
        run.Wait(0.5f);
        Assert.Equal(0, Vector3.Distance(new Vector3(110, 100, 0), flea.Position), 0.01f);
        Assert.Equal(2, flea.Scale.X, 0.01f);
        run.Wait(0.6f);
        Assert.Equal((new Vector3(10, 0, 0), Vector3.One), (flea.Position, flea.Scale));
    }

    [Fact]
    public void AJetShootsFromOnePlaceUntilItIsStopped()
    {
        var drop = run.Load("- { name: drop, sprite: life-pages/spark, ObjectJet: { fade: true, messageToStart: GO, messageToStop: STOP } }");
        // Subscribed before any time passes, so the direction is checked on every step of the test
        // and not just where it ends.
        run.Stepped += () => Assert.InRange(Angles.Of(drop.Position.XY()), -45, 45);
        run.Wait(1.3f);
        // Alpha falls in step with the distance from the start: 0.75 at 50 units, 0 at 200.
        Assert.Equal(1 - drop.Position.Length() / 200, drop.Visual!.Alpha, 0.01f);
        run.Send("GO");
        run.Send("STOP");
        // STOP does not cut off a shot under way: the drop is still out after this step, and only
        // later rests at its start, fully visible.
        run.Step();
        Assert.NotEqual(Vector3.Zero, drop.Position);
        run.Wait(0.6f);
        Assert.Equal((Vector3.Zero, 1), (drop.Position, drop.Visual.Alpha));
    }

    [Fact]
    public void ASleepingBodyIsFlungByAFingerAndThenLivesOutItsTime()
    {
        var ball = run.Load("- { name: ball, SphereCollider: { radius: 60 }, Body: {}, ObjectFall: { sleepOnStart: true, lifeTime: 1 } }");
        // Twice the lifeTime passes while the body sleeps, so the clock must not run before it is
        // woken.
        run.Wait(2);
        Assert.Equal(Vector3.Zero, ball.Position);
        run.Drag(Vector2.Zero, new Vector2(100, 0), speed: 600);
        Assert.InRange(ball.Body!.Velocity.X, 500, 610);
        run.Wait(0.7f);
        Assert.True(ball.Position.Y < -200);
        // Only 0.9 seconds have passed since the drag ended, so the one-second life has to start
        // during the drag, which at speed 600 lasts about 100 / 600 = 0.17 seconds.
        run.Wait(0.2f);
        Assert.True(ball.IsDestroyed);
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.45f, 2)]
    public void ABodyKnocksAgainOnlyAfterARealBounce(float bounciness, int knocks)
    {
        run.Load($$"""
            - name: ball
              at: [0, 320]
              SphereCollider: { radius: 20, bounciness: {{bounciness}} }
              Body: {}
              ObjectFall: { collisionAudio: effects/knock }
            - { name: floor, at: [0, -10], BoxCollider: { size: [400, 20] } }
            """);
        // A sound stays in the list over many steps, so knocks are told apart by start time and
        // the set counts each once. The list may be null, which counts as no sounds.
        HashSet<float> heard = [];
        run.Stepped += () => heard.UnionWith(ObjBase.audioList?.Select(sound => sound.startTime) ?? []);
        run.Wait(4);
        Assert.Equal(knocks, heard.Count);
    }

    [Fact]
    public void ATappedBodyFallsAwayAndShrinks()
    {
        // Equal rotation limits leave nothing to chance, so the angle can be checked. The speed of
        // 490 upwards is chosen to bring the leaf back to its starting height after about one
        // second.
        var leaf = run.Load("""
            - name: leaf
              BoxCollider: { size: [50, 50] }
              Body: { mass: 3 }
              ObjectFallZ: { startSpeed: [100, 490], startRotationMin: 1, startRotationMax: 1, lifeTime: 1.5 }
            """);
        run.Wait(1);
        run.Tap(Vector2.Zero);
        run.Wait(1);
        Assert.Equal(0, Vector2.Distance(new Vector2(100, 0), leaf.Position.XY()), 10f);
        Assert.Equal(1 / 6f, leaf.Scale.X, 0.01f);
        Assert.Equal(56, leaf.LocalAngle, 2f);
        // That makes 1.6 seconds since the tap, past the lifeTime of 1.5. The second spent waiting
        // before the tap does not count, or the leaf would have been gone at the checks above.
        run.Wait(0.6f);
        Assert.True(leaf.IsDestroyed);
    }

    /// <summary>
    /// Each row gives a component settings or surroundings it cannot work with. The error must
    /// carry the object's name and appear once, although GO and many steps give it the chance to
    /// repeat.
    /// </summary>
    [Theory]
    [InlineData("ObjectJump: { jumpTime: 0, startOnAwake: true }")]
    [InlineData("ObjectJump2D: { jumpTime: 0, messageToStart: GO }")]
    [InlineData("ObjectFall: {}")]
    [InlineData("ObjectFallZ: { sleepOnStart: false }")]
    [InlineData("ObjectAccelerated: {}")]
    [InlineData("ObjectChains: {}")]
    [InlineData("ObjectChains: { chainName1: rope }, children: [{ name: sign }]")]
    [InlineData("ObjectCloud: {}")]
    [InlineData("ObjectHorovod: {}")]
    [InlineData("ObjectExplosionNew: { pieceCount: 3, startMessage: GO }")]
    public void AFaultySceneIsNamedOnceAndNothingMoves(string components)
    {
        var culprit = run.Load($"- {{ name: culprit, {components} }}");
        run.Send("GO");
        run.Wait(0.2f);
        Assert.Contains("culprit", Assert.Single(run.Log.Errors));
        Assert.Equal(Vector3.Zero, culprit.Position);
    }
}
