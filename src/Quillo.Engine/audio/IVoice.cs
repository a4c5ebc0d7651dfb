namespace Quillo.Engine;

/// <summary>One clip on its way out of the sound card.</summary>
public interface IVoice
{
    void Update(float volume, float pitch, bool paused);

    /// <summary>The game is done with the voice. Unless <paramref name="cutOff"/>, what is left of the clip is still played.</summary>
    void Release(bool cutOff);
}
