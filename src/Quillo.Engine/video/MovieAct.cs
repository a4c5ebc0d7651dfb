namespace Quillo.Engine;

/// <summary>A trigger that an actor of a movie is given at a set time: a friend waves, jumps or starts to walk.</summary>
public sealed class MovieAct
{
    /// <summary>Seconds into the movie.</summary>
    public float at;
    public Animator? actor;
    public string trigger = "";
}
