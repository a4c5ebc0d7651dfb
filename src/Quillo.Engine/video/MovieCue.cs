namespace Quillo.Engine;

/// <summary>A sound that starts at a set time of a movie.</summary>
public sealed class MovieCue
{
    /// <summary>Seconds into the movie.</summary>
    public float at;
    public AudioClip? sound;
    public float volume = 1;
    public bool loop;

    internal bool IsMusic => sound?.Name.StartsWith("music/", StringComparison.Ordinal) ?? false;
}
