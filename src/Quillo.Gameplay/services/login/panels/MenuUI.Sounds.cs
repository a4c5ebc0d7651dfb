namespace Quillo.Gameplay;

public partial class MenuUI
{
    public void PlayAudio(AudioClip? clip) => playAudio(clip);

    public void PlayAudio(string? name) => playAudio(name);

    /// <summary>An announcer's line, with the music lowered under it until the panel closes.</summary>
    public void PlayDictorAudio(string name)
    {
        if (World.Content.FindSound($"dictor/{name}") is not { } clip)
            return;
        playAudio(clip);
        SoundManager.MANAGER?.setVolume(MusicUnderAnnouncer);
    }

    private void DuckMusic()
    {
        if (!muteMusicOnSwitchOn || switchOnAudio is null || ducking is { IsRunning: true })
            return;
        SoundManager.MANAGER?.setVolume(DuckedMusic);
        ducking = After(switchOnAudio.Length, () => SoundManager.MANAGER?.setVolume(1));
    }

    private void EndDucking()
    {
        if (ducking is not { IsRunning: true } running)
            return;
        running.Stop();
        ducking = null;
        SoundManager.MANAGER?.setVolume(1);
    }
}
