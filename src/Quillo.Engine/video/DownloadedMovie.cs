/*
 * Starts preparing the video on the first frame, then waits for one of two events: Begin shows the
 * texture and plays, while GiveUp logs the reason and has the movie leave.
 */
namespace Quillo.Engine;

/// <summary>Fills the screen with a video from the web. The movie's own length is how long it waits for the video to get ready.</summary>
public sealed class DownloadedMovie : Component
{
    private Movie movie = null!;
    private VideoPlayer player = null!;
    private SpriteVisual picture = null!;

    protected override void OnCreated() =>
        (movie, player, picture) = (Obj.GetOrAdd<Movie>(), Obj.GetOrAdd<VideoPlayer>(), Obj.GetOrAdd<SpriteVisual>());

    protected override void OnFirstFrame()
    {
        World.MainCamera?.Background = movie.Options.Background;
        player.Muted = !movie.Options.Sounds;
        player.Prepared += Begin;
        player.Failed += GiveUp;
        player.Prepare();
    }

    protected internal override void OnFrame()
    {
        // The larger ratio covers the whole view: 16 by 9 over a 4 by 3 sprite gives 4 and 3, so 4
        // is used and the height overflows.
        if (picture.Sprite is { } sprite && World.MainCamera is { } camera && camera.View.Size / sprite.Size is var stretch)
            picture.Obj.LocalScale = new Vector3(Math.Max(stretch.X, stretch.Y));
    }

    private void Begin()
    {
        picture.Sprite = new Sprite(player.Texture!);
        // Time has run during the wait: ready at 3 seconds, a video of 20 ends the movie at 23.
        movie.length = movie.Time + player.Length;
        player.Play();
        OnFrame();
    }

    private void GiveUp(string reason)
    {
        Log.Error($"unable to play the movie \"{player.Url}\": {reason}");
        movie.Leave();
    }
}
