namespace Quillo.Gameplay;

/// <summary>The page of the introduction movie, which the player can pause and leave.</summary>
public class GameVideoPlay : GamePage
{
    public const string IntroductionMovie = "brumbelton-1.mp4";

    public override void Init() { }

    /// <summary>In place of the base. Once the movie is over, the page goes where its scene's kill message says.</summary>
    public override void StartGame()
    {
        Log.Info("play video");
        PlayMovie(IntroductionMovie, Color.Black, controls: true, onEnded: Close);
    }
}
