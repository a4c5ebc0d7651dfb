/*
 * Plays small scenes through the physics and checks where bodies end up, how fast they move and
 * which contacts are reported. Tests load or build objects, give them speed or force, step the run
 * and read the bodies or a ContactProbe. Physics ticks about 50 times a second against the run's
 * 60 frames, so many figures have a margin.
 */
namespace Quillo.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// Centred at -210 and 20 high, so its top is at -200.
    /// </summary>
    private const string Floor = "{ name: floor, at: [0, -210], BoxCollider: { size: [2000, 20] } }";
    private const string Disc = "SphereCollider: { radius: 30, bounciness: 0.9 }, Body: { useGravity: false, freeze: [Z, Rotation] }";

    private readonly EngineRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AFlickedDiscHandsOnMostOfItsSpeed()
    {
        var shot = run.Load($"- {{ name: shot, {Disc} }}").Body!;
        var hit = run.Load($"- {{ name: hit, at: [200, 0, 3], {Disc} }}").Body!;
        shot.AddVelocity(new Vector3(800, 0, 0));
        run.Wait(0.5f);

        // Equal masses with a bounce of 0.9 hand on (1 + 0.9) / 2 of the speed: 760 of 800,
        // leaving 40.
        Assert.InRange(hit.Velocity.X, 720, 800);
        Assert.InRange(shot.Velocity.Length(), 0, 80);
        Assert.Equal(3, hit.Obj.Position.Z);
    }

    [Theory]
    [InlineData(300)]
    [InlineData(304)]
    [InlineData(317)]
    public void AFastDiscBouncesOffAThinWall(int wallX)
    {
        var disc = run.Load($"- {{ name: disc, {Disc} }}");
        run.Load($"- {{ name: wall, at: [{wallX}, 0], BoxCollider: {{ size: [2, 600] }} }}");
        // About 40 units a tick against a wall 2 thick, so looking only at where ticks end could
        // miss it. The wall's three places vary where in a tick they meet; 0.9 of the speed comes
        // back, 1800.
        disc.Body!.Velocity = new Vector3(2000, 0, 0);
        run.Stepped += () => Assert.True(disc.Position.X < wallX);
        run.Wait(0.5f);

        Assert.InRange(disc.Body.Velocity.X, -1900, -1700);
    }

    [Fact]
    public void AFlatBoxComesToRestOnAFloorOfItsOwnDepthAndFallsWhenThatGoes()
    {
        var box = run.Load("- { name: box, turn: 20, BoxCollider: { size: [60, 40] }, Body: {} }");
        // Its top is at -90, across the box's path but 10 deeper, so the box must fall past it.
        run.Load("- { name: behind, at: [0, -100, 10], BoxCollider: { size: [2000, 20] } }");
        var floor = run.Load($"- {Floor}");
        run.Wait(3);
        Assert.Equal(-180, box.Position.Y, 1f);
        Assert.Equal(0, Angles.Between(0, box.LocalAngle), 1f);

        // Added once the box lies still, when the contact has already begun: the probe gets no
        // begin, only one stay a tick.
        var probe = box.Add<ContactProbe>();
        run.Wait(1);
        Assert.Empty(probe.Begun);
        Assert.InRange(probe.Stays, 49, 51);
        Assert.Equal(probe.Stays, probe.Ticks);

        floor.Collider!.Enabled = false;
        run.Wait(0.5f);
        Assert.True(box.Position.Y < -280);
    }

    [Theory]
    [InlineData("useGravity: false", false, true)]
    [InlineData("useGravity: false", true, false)]
    [InlineData("isKinematic: true", false, false)]
    public void ATweenedColliderReportsOneContactToBothSides(string body, bool isTrigger, bool isPushed)
    {
        // Only doubled braces insert a value here; single ones belong to the text. The collider
        // sits on a child, while the probe sits beside the Body and still gets its contacts.
        var catcher = run.Load($$"""
            - name: catcher
              Body: { {{body}} }
              ContactProbe: {}
              children: [{ name: basket, BoxCollider: { size: [80, 80] } }]
            """);
        var item = run.Load("- { name: item, at: [-300, 0], BoxCollider: { size: [40, 40] }, ContactProbe: {} }");
        item.Collider!.IsTrigger = isTrigger;
        item.TweenPosition(new Vector3(300, 0, 0), 2, Ease.Linear);
        run.Wait(2.5f);

        var contact = Assert.Single(catcher.Get<ContactProbe>()!.Begun);
        Assert.Equal((item, isTrigger), (contact.Obj, contact.IsTrigger));
        // Points from the item towards the catcher: the item arrives from the left, hence +X.
        Assert.Equal(1, contact.Normal.X, 0.01f);
        Assert.Equal("basket", Assert.Single(item.Get<ContactProbe>()!.Begun).Obj.Name);
        // Only a solid item meeting a body that is not kinematic moves it.
        Assert.Equal(isPushed, catcher.Position.X != 0);
    }

    [Fact]
    public void AHingedChainHangsSteadyAndFollowsItsParent()
    {
        var hook = new SceneObject("hook");
        var (link, above) = (hook, (Body?)null);
        for (var i = 0; i < 8; i++)
        {
            // Links hang 14 apart, with anchors 7 up at the midpoint, so the eighth rests at -112.
            // At 20 high, neighbours overlap by 6, which must not drive them apart.
            link = new SceneObject("link", link) { LocalPosition = new Vector3(0, -14, 0) };
            link.Add(new BoxCollider { Size = new Vector3(10, 20, 0) });
            link.Add(new Hinge { Connected = above, Anchor = new Vector3(0, 7, 0) });
            above = link.Add(new Body { Mass = 0.01f, Drag = 1 });
        }
        run.Wait(1);
        Assert.Equal(0, Vector3.Distance(new Vector3(0, -112, 0), link.Position), 0.5f);

        above!.AddVelocity(new Vector3(900, 0, 0));
        run.Wait(0.3f);
        Assert.True(link.Position.X > 15);
        hook.Position = new Vector3(100, 0, 0);
        run.Wait(12);
        Assert.Equal(0, Vector3.Distance(new Vector3(100, -112, 0), link.Position), 1f);
    }

    [Fact]
    public void AStoppedClockHoldsItsBodiesAndNoOthers()
    {
        var level = run.Load($$"""
            - name: level
              children:
                - { name: slider, at: [0, -170], SphereCollider: { radius: 30 }, Body: {}, ContactProbe: {} }
                - {{Floor}}
            """);
        var other = run.Load("- { name: other, at: [0, 300], Body: {} }");
        var (clock, slider) = (level.UseOwnClock(), run["slider"]);
        var probe = slider.Get<ContactProbe>()!;
        slider.Body!.Velocity = new Vector3(200, 0, 0);
        run.Wait(0.3f);

        clock.IsRunning = false;
        var held = (slider.Position, slider.Rotation, slider.Body.Velocity, probe.Stays, probe.Ticks);
        run.Wait(1);
        Assert.Equal(held, (slider.Position, slider.Rotation, slider.Body.Velocity, probe.Stays, probe.Ticks));
        Assert.True(other.Position.Y < -400);

        clock.IsRunning = true;
        run.Step();
        // One frame covers a sixtieth of the speed, so the second spent stopped is not caught up
        // on. The contact also carries on without a second begin.
        Assert.Equal(held.Velocity.X / 60, slider.Position.X - held.Position.X, 0.2f);
        Assert.Single(probe.Begun);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void MotionIsEvenAndForcesAreAlikeAtAnyFrameRate(int rate)
    {
        var glider = run.Load("- { name: glider, Body: { useGravity: false } }");
        var pushed = run.Load("- { name: pushed, Body: { useGravity: false, mass: 2 } }").Body!;
        glider.Body!.Velocity = new Vector3(300, 0, 0);
        for (var frame = 0; frame < rate; frame++)
        {
            var x = glider.Position.X;
            pushed.AddForce(new Vector3(200, 0, 0));
            run.World.Step(1f / rate);
            // At 144 frames a second some frames contain no tick, yet each must still move the
            // glider its 300 / 144, about 2.08.
            if (frame > 3)
                Assert.Equal(300f / rate, glider.Position.X - x, 0.01f);
        }
        // A force of 200 on mass 2 for one second gives 100. A tick of a fiftieth of a second adds
        // 2, so the margin allows for one tick.
        Assert.Equal(100, pushed.Velocity.X, 2.1f);
    }

    [Fact]
    public void ASleeperHangsInTheAirUntilItIsStruck()
    {
        var sleeper = run.Load("- { name: sleeper, SphereCollider: { radius: 30 }, Body: {} }");
        run.Load("- { name: stone, at: [0, 400], SphereCollider: { radius: 30 }, Body: {} }");
        sleeper.Body!.Sleep();
        // The stone has 340 to fall before the two touch: it is still on its way now and strikes
        // within the next half second.
        run.Wait(0.7f);
        Assert.Equal(Vector3.Zero, sleeper.Position);
        run.Wait(0.5f);
        Assert.False(sleeper.Body.IsAsleep);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReportMayDoAwayWithBothSides(bool destroy)
    {
        var ball = run.Load("- { name: ball, at: [0, -150], SphereCollider: { radius: 30 }, Body: {} }");
        // Two floors in the same place give the ball two contacts at once. The first report
        // removes the ball, so the second must not arrive.
        run.Load($"- {Floor}\n- {Floor}");
        var probe = ball.Add<ContactProbe>();
        Action<SceneObject> remove = destroy ? obj => obj.Destroy() : obj => obj.ActiveSelf = false;
        probe.OnBegin = contact =>
        {
            remove(contact.Obj);
            remove(ball);
        };
        run.Wait(1);
        Assert.Single(probe.Begun);
    }

    [Fact]
    public void ABoxFindsTheWideFloorUnderItPastARowOfShapesThatBeginCloser()
    {
        var box = run.Load("- { name: box, at: [900, 0], BoxCollider: { size: [60, 40] }, Body: {} }");
        var floor = run.Load($"- {Floor}");
        // The pegs' left edges run from -910 to 890, many of them between the floor's at -1000 and
        // the box's at 870. A search along X that stopped early would miss the floor.
        for (var x = -900; x <= 900; x += 100)
            run.Load($"- {{ name: peg, at: [{x}, 300], BoxCollider: {{ size: [20, 20] }} }}");
        var probe = box.Add<ContactProbe>();
        run.Wait(3);
        Assert.Equal(-180, box.Position.Y, 1f);
        Assert.Equal(floor.Collider, Assert.Single(probe.Begun.Select(contact => contact.Other).Distinct()));
    }

    [Fact]
    public void TicksAllocateNothing()
    {
        LoadHeap(run);
        run.Load("- { name: pendulum, at: [500, 0], Body: {}, Hinge: { anchor: [-50, 0] } }");
        run.Load("- { name: bouncer, at: [-800, -160], SphereCollider: { radius: 20, bounciness: 1 }, Body: {} }");
        run.Wait(5);

        // The solver's own pools grow now and then; whatever every tick or every bounce allocated would show in all five seconds.
        var bytes = Enumerable.Range(0, 5).Select(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Wait(1);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        // The sequence is lazy, so each second is run and measured as this walks it. One second
        // without allocation is enough.
        Assert.Contains(0, bytes);
    }

    [Fact]
    public void WorldsSideBySideComeOutTheSame()
    {
        var results = new Vector3[6][];
        Parallel.For(0, results.Length, i =>
        {
            using var own = new EngineRun();
            var heap = LoadHeap(own);
            own.Wait(3);
            // Each pass fills only its own slot, so no lock is needed, and reads the positions
            // before its run is disposed.
            results[i] = Array.ConvertAll(heap, obj => obj.Position);
        });
        Assert.All(results, result => Assert.Equal(results[0], result));
        // Boxes start as high as 600, so this shows that the pile has come down and that none fell
        // through the floor.
        Assert.All(results[0], position => Assert.InRange(position.Y, -200, 100));
    }

    private static SceneObject[] LoadHeap(EngineRun run)
    {
        run.Load($"- {Floor}");
        // Boxes 40 high start 50 apart, so none overlap. Their X is drawn from the world's own
        // random numbers, which must repeat from world to world for results to match.
        return [.. Enumerable.Range(0, 16).Select(i => run.Load(
            $"- {{ name: box, at: [{run.World.Random.Range(-60, 60)}, {i * 50 - 150}], BoxCollider: {{ size: [50, 40] }}, Body: {{}} }}"))];
    }
}
