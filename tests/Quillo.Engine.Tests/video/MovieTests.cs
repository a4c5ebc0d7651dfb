/*
 * Plays films that are scenes with a Movie component and checks what they do to the game beneath
 * them, to sound and to the screen. The constructor puts scenes, sounds and the controls template
 * into memory, and a film is asked for as "film.mp4" but found as scenes/film.yaml. Speaker tells
 * what can be heard, Graphics what was released, and endings counts the calls of the end callback,
 * which must come exactly once for each film.
 */
namespace Quillo.Engine.Tests;

public sealed class MovieTests : IDisposable
{
    private const string Film = """
        - { name: camera, at: [500, 0, -100], Camera: { size: 192 } }
        - name: film
          Movie: { length: 2, cues: [{ at: 1, sound: effects/ding }, { at: 0, sound: music/tune }] }
          children: [{ name: actor, at: [500, 0], SpriteVisual: { sprite: a } }]
        """;

    private const string Show = """
        - { name: camera, Camera: {} }
        - name: show
          Movie: { length: 3, acts: [{ at: 1.5, actor: actor, trigger: hop }, { at: 0.5, actor: actor, trigger: rise }] }
          children:
            - name: actor
              Animator:
                triggers:
                  rise: { tracks: { .: { shift: { 0: [0, 0], 0.2: [0, 50] } } } }
                  hop: { tracks: { .: { shift: { 0: [0, 50], 0.2: [0, 80] } } } }
        """;

    private const string Controls = """
        at: [0, 0, 1]
        MovieControls: { line: line }
        children:
          - { name: pause, at: [-400, -300], SphereCollider: { radius: 60 }, MovieButton: { onTap: MOVIE-CONTROLS.TogglePause } }
          - { name: leave, at: [400, -300], SphereCollider: { radius: 60 }, MovieButton: { onTap: MOVIE-CONTROLS.Leave } }
          - { name: line }
        """;

    private readonly Speaker speaker = new();
    private readonly Graphics graphics = new();
    private readonly EngineRun run;
    private int endings;

    public MovieTests()
    {
        var content = new MemorySource().WithAtlas("a").WithSound("music/tune", 9).WithSound("effects/ding", 9).WithSound("hum", 1)
            .With("scenes/film.yaml", Film).With("scenes/show.yaml", Show).With("scenes/page.yaml", "- name: page").With("templates/MOVIE-CONTROLS.yaml", Controls);
        run = new EngineRun(content, host => host with { Audio = speaker, Graphics = graphics });
    }

    private MoviePlayer Movies => run.World.Movies;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheGameWaitsWithItsTimeAndSoundsAndThenGoesOn()
    {
        run.Load("- { name: page, Witness: {}, AudioSource: { clip: hum, autoplay: true } }");
        run.Step();
        // Clears what the page has noted so far, so that the next call shows only what came after.
        Witness.Seen();
        var now = run.World.Clock.Now;

        Play(new MovieOptions(Color.White));
        // Without controls Escape must not end the film; endings is still 0 afterwards.
        run.Hit(Key.Escape);
        run.Wait(1.5f);
        Assert.Equal(["music/tune", "effects/ding"], speaker.Audible);
        Assert.Equal((now, "", 0), (run.World.Clock.Now, Witness.Seen(), endings));

        run.WaitUntil(() => !Movies.IsPlaying, limit: 0.6f);
        // The hum lasts only one second, so hearing it after a film of two shows that it was
        // halted and not merely silenced.
        Assert.Equal(["hum"], speaker.Audible);
        // Kept is null until textures are released, so 0 shows that it happened and that no
        // texture was still in use.
        Assert.Equal(("page:frame", 1, 0), (Witness.Seen(), endings, graphics.Kept));
    }

    [Fact]
    public void ItFadesFromAndToItsBackground()
    {
        var list = new DrawList();
        string Picture(float after)
        {
            run.Wait(after);
            run.World.Draw(list);
            var top = list.Vertices[^1].Color;
            return list.Batches[^1].Texture?.Name ?? $"veil {top.R} {top.A:0.0}";
        }

        Play(new MovieOptions(Color.White));
        // The waits add up to 0, 0.21, 1.21 and 1.81 seconds. The veil is half clear 0.21 after
        // the start and again 0.19 before the end at 2, and in between the picture is on top.
        Assert.Equal(["veil 1 1.0", "veil 1 0.5", "a", "veil 1 0.5"], [Picture(0), Picture(0.21f), Picture(1), Picture(0.6f)]);
    }

    [Theory]
    [InlineData(true, false, "music/tune")]
    [InlineData(false, true, "effects/ding")]
    public void ItsCuesFollowTheGamesSwitches(bool music, bool sounds, string heard)
    {
        Play(new MovieOptions(Color.White, Music: music, Sounds: sounds));
        run.Wait(1.5f);
        Assert.Equal([heard], speaker.Audible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithControlsItCanBePausedAndLeftWhereverItsCameraIs(bool byKey)
    {
        Play(new MovieOptions(Color.Black, Controls: true));
        run.Wait(0.5f);
        // The pause button lies 400 left of and 300 below the middle: 512 - 400 = 112 and 384 -
        // 300 = 84, counted from the bottom. The film's camera stands at x = 500 with another
        // size, which must not matter.
        Click(new Vector2(112, 84));
        run.Wait(5);
        Assert.Empty(speaker.Audible);
        // Five seconds would outlast the film, but it stopped at 0.5 of 2, so the line stays at a
        // quarter.
        Assert.Equal(0.25f, Movies.World!.Find("line")!.LocalScale.X, 0.02f);

        if (byKey)
            run.Hit(Key.Escape);
        else
            Click(new Vector2(912, 84));
        // A film that was merely resumed would have 1.5 seconds left, so ending within half a
        // second shows that it was left.
        run.Wait(0.5f);
        Assert.Equal((false, 1), (Movies.IsPlaying, endings));
    }

    [Fact]
    public void ItsActorsAreGivenTheirTriggersInTurn()
    {
        Movies.Play("show.mp4", new MovieOptions(Color.Black));
        float Height(float after)
        {
            run.Wait(after);
            return Movies.World!.Find("actor")!.LocalPosition.Y;
        }

        // The heights are read at 0.4, 0.9 and 1.9 seconds: before the rise at 0.5, after it, and
        // after the hop at 1.5. Each move takes 0.2 seconds.
        Assert.Equal([0, 50, 80], [Height(0.4f), Height(0.5f), Height(1)]);
    }

    /// <summary>
    /// The first name has no scene at all, the second has one without a Movie. Both end inside
    /// Play, before any frame is run.
    /// </summary>
    [Theory]
    [InlineData("missing.mp4")]
    [InlineData("page.mp4")]
    public void WhatIsNoMovieIsAnErrorAndEndsAtOnce(string name)
    {
        Movies.Play(name, new MovieOptions(Color.White), () => endings++);
        Assert.Equal((false, 1), (Movies.IsPlaying, endings));
        Assert.Contains(name, Assert.Single(run.Log.Errors));
    }

    private void Play(MovieOptions options) => Movies.Play("film.mp4", options, () => endings++);

    private void Click(Vector2 pixel)
    {
        run.Send(InputEvent.MouseDown(pixel));
        run.Release();
    }

    private sealed class Graphics : IGraphics
    {
        public int? Kept { get; private set; }

        public void ReleaseAllBut(IReadOnlySet<Texture> inUse) => Kept = inUse.Count;
    }
}
