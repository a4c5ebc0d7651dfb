namespace Quillo.Gameplay;

/// <summary>Removes its object on a tap, once the sound of the tap has ended.</summary>
public class ObjectDestroyOnTap : TouchObject
{
    private bool toKill;

    public override void onTapAction() => toKill = true;

    public override void Update_This()
    {
        if (toKill && !IsAudioPlaying())
            Delete();
    }
}
