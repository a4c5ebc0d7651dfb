namespace Quillo.Engine;

/// <summary>The sound card. It only follows the game: no rule ever waits on it.</summary>
public interface IAudioOutput
{
    /// <summary>Readies a clip from its start. It sounds from its first <see cref="IVoice.Update"/> on.</summary>
    IVoice Start(AudioClip clip, bool loop);
}
