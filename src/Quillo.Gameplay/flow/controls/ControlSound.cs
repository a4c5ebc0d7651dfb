/*
 * Init takes the switch's state from the account, and onTap writes it back and saves; both set
 * mute to its opposite.
 */
namespace Quillo.Gameplay;

/// <summary>The switch for sound effects and voices.</summary>
public class ControlSound : ObjectButton
{
    public bool muted => !GetState();

    public override void Init()
    {
        SetState(ACCOUNT.GetSoundState());
        mute = muted;
    }

    public override void onTap()
    {
        mute = muted;
        ACCOUNT.SetSoundState(!muted);
        ACCOUNT.Save();
    }
}
