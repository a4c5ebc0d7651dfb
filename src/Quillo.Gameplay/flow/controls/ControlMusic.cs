namespace Quillo.Gameplay;

/// <summary>The music switch. It also follows muting that is done elsewhere, but only a tap changes the account.</summary>
public class ControlMusic : ObjectButton
{
    private bool muted;

    private static SoundManager Player => SoundManager.init();

    public override void Init() => FollowPlayer();

    public override void Update_This()
    {
        if (muted != Player.isMuted())
            FollowPlayer();
    }

    public override void onTap()
    {
        if (GetState())
            Player.Unmute();
        else
            Player.Mute();
        muted = Player.isMuted();
        ACCOUNT.SetMusicState(!muted);
        ACCOUNT.Save();
    }

    private void FollowPlayer()
    {
        muted = Player.isMuted();
        SetState(!muted);
    }
}
