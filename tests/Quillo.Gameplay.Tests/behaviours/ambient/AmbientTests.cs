/*
 * Runs particles, smoke, falling flakes, showers, sounds and a distance fader in a headless world
 * and checks what a player would see or hear after set times. Each test loads a small YAML scene
 * through the shared `run`, starts the behaviour by message, tap, load or direct call, lets
 * simulated time pass, and then reads positions, alphas, children or the message log. The waits
 * are cumulative, so changing one shifts the moment that later assertions in the same test look
 * at.
 */
namespace Quillo.Gameplay.Tests;

public sealed class AmbientTests : IDisposable
{
    private const string Puff = "{ name: puff, active: false, sprite: interface/puff }";

    /// <summary>
    /// The shower tests name this clip as shower/fall. It moves the child called drops from 0 to
    /// -100 in one second, linearly, so its height tells how far a pass has run.
    /// </summary>
    private readonly GameplayRun run = new(new MemorySource()
        .With("clips/shower.yaml", "fall: { tracks: { drops: { shift: { 0: [0, 0], 1: [0, -100] }, ease: linear } } }"));

    /// <summary>
    /// xUnit builds a new instance for every test case, so each row gets its own world and closes
    /// it here.
    /// </summary>
    public void Dispose() => run.Dispose();

    [Fact]
    public void Particles_fly_straight_under_their_page_and_finish_their_flight_when_stopped()
    {
        var emitter = run.Load<ObjectParticle>("""
            - name: saw
              at: [100, 0]
              scale: 3
              ObjectParticle: { material: hub, sprName: stars-, nFrom: 2, nTo: 2, startOnAwake: true, size: [0, 0],
                speedMin: [60, -30], speedMax: [60, -30], timeMin: 2, timeMax: 2 }
            """);
        // Emission takes time, so the test waits for the first particle and measures its flight
        // from there.
        run.WaitUntil(() => run.Page.Child("stars-2") is not null, limit: 1.1f);
        var particle = run["stars-2"];
        // Stopping first keeps new particles out of the final check, while the one in flight must
        // go on: from (100, 0) at (60, -30) per second it reaches (160, -30) after one second.
        emitter.StopParticles();
        run.Wait(1);
        Assert.InRange(Vector3.Distance(new Vector3(160, -30, 0), particle.Position), 0, 2);
        // The emitter's scale of 3 must not reach the particle, which is a child of the page.
        Assert.Equal(Vector3.One, particle.Scale);
        run.Wait(1.1f);
        Assert.Equal([emitter.Obj], run.Page.Children);
    }

    [Fact]
    public void Smoke_comes_for_its_duration_after_each_start_and_its_puffs_go_away()
    {
        run.Load($$"""
            - name: chimney
              ObjectSmoke: { sample: puff, playOnStart: false, duration: 2.2, cloudLifeTime: 3, messageToStart: GO, stateSwitchMessage: SWITCH }
              children: [{{Puff}}]
            """);
        // Counts active puffs on the page; the inactive sample stays under the chimney and is left
        // out.
        int PuffsAfter(string message, float seconds)
        {
            run.Send(message);
            run.Wait(seconds);
            return run.Page.Children.Count(child => child is { Name: "puff", IsActive: true });
        }

        Assert.Equal(0, PuffsAfter("OTHER", 1));
        // Five puffs fit one every half second from 0 to 2.0, within the duration of 2.2. At 2.9
        // the oldest is still short of its lifetime of 3.
        Assert.Equal(5, PuffsAfter("GO", 2.9f));
        Assert.Equal(0, PuffsAfter("OTHER", 3));
        Assert.Equal(2, PuffsAfter("SWITCH", 0.8f));
        // The second SWITCH turns the smoke off: the same two puffs remain, the older one now
        // about 2.3 seconds old.
        Assert.Equal(2, PuffsAfter("SWITCH", 1.5f));
    }

    /// <summary>
    /// The scale is the upper bound of a band 10% wide. The first row fits 0.5 + 0.1 * 2 = 0.7. The
    /// sideways drift grows with the square of the age, 25 * 2 * 2 = 100 at two seconds.
    /// </summary>
    [Theory]
    [InlineData("scaleSpeed: 0.1", 2, 0.7f, 1)]
    [InlineData("scaleSpeed: -1, sampleScaleFrom: 0", 4, 0.612f, 0.667f)]
    [InlineData("sampleAlfaFrom: 0", 1.5f, 0.65f, 0.5f)]
    public void A_puff_drifts_grows_and_fades(string fields, float age, float scale, float alpha)
    {
        var smoke = run.Load<ObjectSmoke>($"- {{ name: chimney, ObjectSmoke: {{ sample: puff, windDirection: 0, {fields} }}, children: [{Puff}] }}");
        var puff = smoke.generateCloud(0)!;
        run.Wait(age);
        Assert.Equal(25 * age * age, puff.Position.X, 0.5f);
        Assert.InRange(puff.LocalScale.X, 0.9f * scale, scale);
        Assert.Equal(alpha, puff.Visual!.Alpha, 0.02f);
    }

    [Fact]
    public void Flakes_come_in_one_burst_at_a_time_and_travel_by_their_vector()
    {
        var tree = run.Load($$"""
            - name: tree
              at: [300, 200]
              ObjectSnowFallGenerator: { messageToStart: GO, itemsNumber: 3, range: [40, 0], moveVector: [0, -100, 0], moveTimeMin: 1, moveTimeMax: 1 }
              children: [{{Puff}}]
            """);
        run.Send("GO");
        run.Wait(0.5f);
        // This comes while the first burst is still falling, so it must add no flakes.
        run.Send("GO");
        var flakes = tree.Children.Where(child => child.IsActive).ToArray();
        Assert.Equal(3, flakes.Length);
        // Halfway through the one-second move the flakes are at 200 - 50 = 150, spread over 300
        // plus or minus 20.
        Assert.All(flakes, flake => Assert.True(new Rect(280, 149, 40, 2).Contains(flake.Position.XY())));
        run.Wait(0.6f);
        // What is left is the inactive sample; the flakes have gone at the end of their move.
        Assert.Single(tree.Children);
    }

    /// <summary>
    /// Both component orders are tried because the result must not depend on which of the two is
    /// set up first.
    /// </summary>
    [Theory]
    [InlineData("ObjectRain: { onFinishMessage: DRY }, ObjectAnimator: {}")]
    [InlineData("ObjectAnimator: {}, ObjectRain: { onFinishMessage: DRY }")]
    public void A_shower_fades_in_over_its_looping_clip_and_then_leaves(string components)
    {
        var cloud = run.Load($$"""
            - { name: cloud, BoxCollider: { size: [100, 100, 1] }, ClipPlayer: { clip: shower/fall }, {{components}},
                children: [{ name: drops, sprite: interface/puff }] }
            """);
        var drops = run["drops"];
        Assert.Equal(0, drops.Visual!.Alpha);
        run.Tap(cloud);
        run.Wait(1.5f);
        Assert.Equal(1, drops.Visual.Alpha);
        // One and a half passes put the drops near -50; a clip that did not loop would rest at
        // -100.
        Assert.InRange(drops.Position.Y, -60, -40);
        run.Wait(1.5f);
        Assert.Equal(0, drops.Visual.Alpha);
        run.Wait(1.1f);
        Assert.Equal(["DRY"], run.Messages);
        Assert.False(cloud.IsAlive());
    }

    [Fact]
    public void A_shower_reports_its_end_before_its_clip_does()
    {
        // With killOnFinish off the cloud outlives its rain, which lets the animator send its own
        // message afterwards.
        var cloud = run.Load("""
            - { name: cloud, BoxCollider: { size: [100, 100, 1] }, ClipPlayer: { clip: shower/fall },
                ObjectRain: { onFinishMessage: DRY, killOnFinish: false }, ObjectAnimator: { onFinishMessage: STILL } }
            """);
        run.Tap(cloud);
        run.Wait(4.5f);
        Assert.Equal(["DRY", "STILL"], run.Messages.TakeLast(2));
    }

    [Fact]
    public void A_sound_reports_its_end_unless_it_was_stopped()
    {
        var player = run.Load<ObjectSoundPlayer>("""
            - { name: radio, ObjectSoundPlayer: { audioAction: music/title, messageToStart: GO, messageToStop: STOP, onFinishMessage: END } }
            """);
        run.Send("GO");
        run.Send("STOP");
        run.Wait(0.5f);
        // A stop fades the sound over about a second, so half the volume is left here.
        Assert.Equal(0.5f, player.GetAudioSource().Volume, 0.02f);
        run.Wait(1);
        Assert.False(player.IsAudioPlaying());

        run.Send("GO");
        run.Wait(player.audioAction!.Length + 1);
        // The new start must undo the fade, and END comes from this full play alone, not from the
        // stopped one.
        Assert.Equal(1, player.GetAudioSource().Volume);
        Assert.Equal(["GO", "STOP", "GO", "END"], run.Messages);
    }

    [Fact]
    public void Looping_sounds_take_turns_with_a_pause_between_them()
    {
        var player = run.Load<ObjectSoundPlayer>("""
            - { name: wood, ObjectSoundPlayer: { audioActions: [effects/owl, effects/bird], startOnAwake: true, loop: true, pauseMin: 2, pauseMax: 2 } }
            """);
        var first = player.GetAudioSource().Clip;
        run.WaitUntil(() => !player.IsAudioPlaying());
        // The pause is exactly 2 seconds: still silent at 1.9, and playing again at most 0.2
        // later.
        run.Wait(1.9f);
        Assert.False(player.IsAudioPlaying());
        run.WaitUntil(player.IsAudioPlaying, limit: 0.2f);
        Assert.NotEqual(first, player.GetAudioSource().Clip);
    }

    [Fact]
    public void An_object_shows_in_each_of_its_stretches_and_fades_at_their_ends()
    {
        // The bird is listed twice, once per stretch: 500 to 800 and 0 to 300, measured from where
        // the road started. The entry whose stretch is out of reach must not hide the bird that
        // the other one shows.
        var road = run.Load("""
            - { name: road, at: [1000, 0], ObjectOnMoveFader: { objNames: [bird, bird], visibleRanges: [[500, 0, 300, 0], [0, 0, 300, 0]] } }
            - { name: bird, sprite: interface/puff, BoxCollider: {} }
            """);
        var bird = run["bird"];
        // Alpha ramps over 100 units at either end: 50 gives 0.5, and 275 gives (300 - 275) / 100
        // = 0.25. Null stands for an inactive bird.
        foreach (var (x, alpha) in new (float, float?)[] { (0, 0), (50, 0.5f), (150, 1), (275, 0.25f), (400, null), (650, 1), (900, null) })
        {
            road.LocalPosition = new Vector3(1000 + x, 0, 0);
            run.Step();
            Assert.Equal(alpha, bird.IsActive ? bird.Visual!.Alpha : null);
            // A null alpha compares as false, so the collider must rest both when the bird is
            // inactive and when it is active but fully transparent.
            Assert.Equal(alpha > 0, bird.Collider!.IsRunning);
        }
    }
}
