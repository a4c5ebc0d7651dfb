/*
 * Checks components that steer or carry objects over time: tilt and finger control, hanging
 * chains, drifting particles and a ring of dancers. Most tests load a scene into the shared run,
 * apply an input or push and compare positions after some seconds, with tolerances where physics
 * is involved. The cloud test needs a template of its own and so makes a separate run.
 */
namespace Quillo.Gameplay.Tests;

public sealed class SteeringTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0.05f, -0.52f, 0, 0)]
    [InlineData(0.5f, -1, 100, -100)]
    [InlineData(-1, 0.7f, -200, 100)]
    public void TiltIsMeasuredFromTheRestPosition(float tiltX, float tiltY, float x, float y)
    {
        // This has to be set before loading, as the car takes the tilt it finds then as its rest
        // position.
        run.World.Input.Acceleration = new Vector3(0, -0.5f, -0.8f);
        var car = run.Load("- { name: car, Body: {}, ObjectAccelerated: { maxVelocity: [200, 100], precision: [0.1, 0.1] } }");
        Assert.Equal(Vector3.Zero, car.Body!.Velocity);
        run.World.Input.Acceleration = new Vector3(tiltX, tiltY, 0);
        run.Wait(1);
        // In the first case both axes are within 0.1 of rest, so the car stays. In the second, x =
        // 0.5 gives half of 200, while y = -1 is just 0.5 below rest and already gives the full
        // -100.
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), car.Position.XY()), 10f);
        // The car shrinks as it climbs: at y = 100 its scale is about 0.68, at -100 about 0.82.
        Assert.Equal(0.75f - y / 1536, car.Scale.Y, 0.01f);
    }

    [Fact]
    public void AFingerSteersLikeAJoystick()
    {
        var robot = run.Load("""
            - name: robot
              use: QUILLO-RIG
              Body: {}
              ClipPlayer: { clip: quillo/walk }
              ObjectAccelerated:
                { maxVelocity: [400, 0], yFrom: 0, yTo: 0, flipToDirection: true, syncAnimation: true, onOutOfScreenMessage: OUT,
                  audioMove: [effects/step] }
            """);
        // The first touch only sets the centre of the stick, so holding still there must not move
        // the robot.
        run.Press(new Vector2(100, 100));
        run.Wait(0.5f);
        Assert.Equal((Vector3.Zero, false), (robot.Position, robot.Get<ObjBase>()!.IsAudioPlaying()));

        run.MoveTo(new Vector2(-156, 100));
        Assert.True(robot.Get<ObjBase>()!.IsAudioPlaying());
        // Checked after every step, but attached only now because the speed was zero before the
        // finger moved. A shift of 256 to the left gives 200, half of maxVelocity, which is also
        // why the clip runs at 0.5.
        run.Stepped += () => Assert.Equal((-200, -1), (robot.Body!.Velocity.X, robot.LocalScale.X));
        // Three seconds at 200 carry the robot 600 units, far enough to leave the screen.
        run.Wait(3);
        Assert.Equal(0.5f, robot.Get<ClipPlayer>()!.State!.Speed, 0.01f);
        Assert.Equal(["OUT"], run.Messages);
    }

    [Fact]
    public void AChainHoldsItsLoadSwingsAndSettles()
    {
        var hook = run.Load("- { name: hook, at: [50, 100], ObjectChains: {}, children: [{ name: sign, sprite: life-pages/sign }] }");
        var (first, sign) = (hook.Child("chain1")!, run["sign"]);
        run.Wait(2);
        // The links are nested and hang 10 apart, at 90, 80 and 70.
        Assert.Equal(70, hook.Child("chain1/chain2/chain1")!.Position.Y, 0.5f);
        Assert.Equal(69, sign.Position.Y, 0.5f);

        sign.Body!.AddVelocity(new Vector3(200, 0, 0));
        run.Wait(0.3f);
        Assert.True(sign.Position.X > 54);
        // The first link is the anchor and must not give way at all when the load swings.
        Assert.Equal(new Vector3(50, 90, 0), first.Position);
        run.Wait(30);
        Assert.Equal(50, sign.Position.X, 1f);
    }

    [Fact]
    public void CloudParticlesDriftAtHomeAndComeBackAfterATap()
    {
        using var own = new GameplayRun(new MemorySource().With("templates/MOTE.yaml", "name: mote"));
        var cloud = own.Load("""
            - name: cloud
              BoxCollider: { size: [100, 100] }
              ObjectCloud: { size: [100, 60], particleName: MOTE, particleOscillationWidth: 20, particleOscillationTime: 0.5, onTapForce: 150 }
            """);
        var homes = cloud.Children.Select(mote => mote.Position).ToArray();
        // The lower bound matters as well: a particle exactly at home has stopped drifting.
        void AssertAtHome() => Assert.All(homes.Zip(cloud.Children), pair => Assert.InRange((pair.First - pair.Second.Position).Length(), 0.01f, 15));
        own.Wait(2);
        Assert.Equal(10, homes.Length);
        AssertAtHome();

        own.Tap(cloud);
        // Without this wait the last check would pass even if the tap scattered nothing.
        own.WaitUntil(() => cloud.Children[0].Position.Length() > 140, limit: 5);
        own.Wait(6);
        AssertAtHome();
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(0, -50)]
    public void DancersCircleTheirEllipseEvenWhenFrozen(int dir, float y)
    {
        var ring = run.Load($$"""
            - name: ring
              ObjectHorovod: { rotationTime: 2, dir: {{dir}}, frozen: true }
              children: [{ at: [100, 0, 3] }, { at: [25, 0] }, { at: [0, 0] }, { at: [-100, 0] }, { at: [0, 50] }, { at: [0, -50] }]
            """);
        // At two seconds a turn this is one and a quarter turns, so a dancer from (100, 0) ends
        // above or below the centre, depending on dir.
        run.Wait(2.5f);
        // Zip ends with the shorter list, so only the first three children are compared. Depth 3
        // is kept, and a dancer at the centre stays there.
        Assert.All(new Vector3[] { new(0, y, 3), new(0, y / 2, 0), default }.Zip(ring.Children),
            pair => Assert.Equal(0, Vector3.Distance(pair.First, pair.Second.Position), 0.1f));
    }
}
