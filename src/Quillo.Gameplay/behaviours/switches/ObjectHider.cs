namespace Quillo.Gameplay;

/// <summary>Hides and shows its object and all under it. What is hidden cannot be touched, but still hears messages.</summary>
public class ObjectHider : TouchObject
{
    public AudioClip? hideAudio;
    public AudioClip? unhideAudio;
    public bool hideOnAwake;
    public string? messageToSwitch;
    public string? messageToHide;
    public string? messageToUnhide;
    public bool visible = true;

    public static void SetVisible(SceneObject obj, bool visible)
    {
        foreach (var part in obj.SelfAndDescendants())
        {
            part.Visual?.Enabled = visible;
            part.Collider?.Enabled = visible;
        }
    }

    /// <summary>Plays the sound of showing or of hiding, or else the tap sound.</summary>
    public void playAudioClip(bool showing) => playAudioClip((showing ? unhideAudio : hideAudio) ?? audioAction);

    public override void CatchMessage(string message)
    {
        if (message == messageToSwitch)
            Switch(!visible);
        if (message == messageToHide)
            Switch(false);
        if (message == messageToUnhide)
            Switch(true);
    }

    protected override void OnFirstFrame()
    {
        if (hideOnAwake)
            Switch(false);
    }

    private void Switch(bool show)
    {
        visible = show;
        SetVisible(Obj, show);
        playAudioClip(show);
    }
}
