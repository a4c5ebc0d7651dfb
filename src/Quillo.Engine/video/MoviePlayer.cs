namespace Quillo.Engine;

/// <summary>Plays full-screen movies. Each is a scene in a world of its own, which gets the frames while the game's world waits.</summary>
public sealed class MoviePlayer(World game)
{
    private const string ControlsTemplate = "MOVIE-CONTROLS";
    private const string DownloadScene = "video-download";

    private Action? onEnded;
    private bool soundsAreHeld;

    public bool IsPlaying => Current is not null;

    /// <summary>The world of the movie that is playing.</summary>
    public World? World { get; private set; }

    /// <summary>The movie that is playing.</summary>
    public Movie? Current { get; private set; }

    /// <summary>
    /// Plays the scene that has the movie's name: "video-0.mp4" is the scene "video-0". A web address plays the video there.
    /// The game finishes its frame and gets its next one after <paramref name="onEnded"/>. An unknown movie is logged, and ends
    /// before this returns.
    /// </summary>
    public void Play(string name, MovieOptions options, Action? onEnded = null)
    {
        while (IsPlaying)
            End();

        this.onEnded = onEnded;
        World = new World(game.Host);
        Current = Stage(World, name, options);
        if (Current is null)
        {
            Log.Error($"unable to play the movie \"{name}\"");
            End();
        }
    }

    /// <summary>Returns whether the frame went to a movie.</summary>
    internal bool TakeFrame(float seconds)
    {
        if (Current is { IsOver: true })
            End();
        if (World is null)
            return false;

        if (!soundsAreHeld)
            HoldSounds();
        World.Step(seconds);
        return true;
    }

    internal void Draw(DrawList list)
    {
        World!.Draw(list);
        var veil = Current!.Options.Background with { A = 1 - Current.Visibility };
        list.AddQuad(null, new Rect(Vector2.Zero, list.Size), Rect.Unit, Matrix4x4.Identity, veil);
    }

    /// <summary>Drops the movie without telling anybody.</summary>
    internal void Close()
    {
        World?.Dispose();
        (World, Current, onEnded, soundsAreHeld) = (null, null, null, false);
    }

    private static Movie? Stage(World world, string name, MovieOptions options)
    {
        var scene = Browser.IsWebAddress(name, out _) ? DownloadScene : Path.GetFileNameWithoutExtension(name);
        if (!world.Content.HasScene(scene))
            return null;

        using var scope = world.Enter();
        try
        {
            // Pausing stops the stage's clock; the controls stay on the world's.
            var stage = new SceneObject("stage");
            stage.UseOwnClock();
            foreach (var root in world.Scenes.Build(scene))
                root.Enter(stage);

            stage.GetInTree<VideoPlayer>().ForEach(player => player.Url = name);
            var movie = stage.GetInTree<Movie>().FirstOrDefault();
            movie?.Options = options;
            if (options.Controls)
                world.Templates.Find(ControlsTemplate)?.Copy();
            return movie;
        }
        catch (ContentException fault)
        {
            Log.Exception(fault);
            return null;
        }
    }

    private void HoldSounds()
    {
        soundsAreHeld = true;
        foreach (var source in game.FindAll<AudioSource>())
            source.Suspend();
    }

    private void End()
    {
        var ended = onEnded;
        Close();
        game.ReleaseUnusedAssets();
        if (ended is not null)
            Guard.Run(ended);
    }
}
