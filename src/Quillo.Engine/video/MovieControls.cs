namespace Quillo.Engine;

/// <summary>Pauses and leaves the movie of its world, and shows how far it has come. It stays in front of the camera.</summary>
public sealed class MovieControls : Component
{
    private const float DesignSize = 384;

    /// <summary>Shown while the movie plays.</summary>
    public SceneObject? pausePicture;

    /// <summary>Shown while the movie is paused.</summary>
    public SceneObject? playPicture;

    /// <summary>Grows from no width to a scale of 1.</summary>
    public SceneObject? line;

    /// <summary>Travels from its parent's origin to where the file puts it.</summary>
    public SceneObject? marker;

    private Movie? movie;
    private Vector3 markerEnd;

    protected internal override FramePhase Phase => FramePhase.Late;

    public void TogglePause() => movie?.IsPaused = !movie.IsPaused;

    public void Leave() => movie?.Leave();

    protected override void OnFirstFrame()
    {
        movie = World.FindAll<Movie>().FirstOrDefault();
        markerEnd = marker?.LocalPosition ?? default;
        if (World.MainCamera is { } camera)
        {
            // As the camera's child it follows a clip that moves the camera, but must not stop along with it.
            Obj.SetParent(camera.Obj, keepWorldPlacement: false);
            Obj.UseWorldClock();
        }
        Show();
    }

    protected internal override void OnFrame()
    {
        if (World.Input.Consume(Key.Escape))
            Leave();
        Show();
    }

    private void Show()
    {
        if (movie is null || World.MainCamera is not { } camera)
            return;
        Obj.Scale = new Vector3(new Vector2(camera.Size / DesignSize), 1);
        pausePicture?.ActiveSelf = !movie.IsPaused;
        playPicture?.ActiveSelf = movie.IsPaused;
        line?.LocalScale = new Vector3(movie.Progress, 1, 1);
        marker?.LocalPosition = markerEnd * movie.Progress;
    }
}
