namespace Quillo.Gameplay;

/// <summary>What the age and consent pages share: they stand outside the root object, wait for the texts, and are left only once.</summary>
public abstract class FirstRunPage : Component
{
    public List<SceneObject> showOnLoading = [];
    public List<SceneObject> hideOnLoading = [];
    public SceneObject? buttonOk;
    public bool isOk;

    /// <summary>Played here: the music player would bring up the root object and its services before consent.</summary>
    public AudioClip? music;

    public void HideOnLoading(bool hide)
    {
        foreach (var obj in hideOnLoading)
            obj.OrNull()?.ActiveSelf = !hide;
        foreach (var obj in showOnLoading)
            obj.OrNull()?.ActiveSelf = hide;
    }

    protected override void OnFirstFrame()
    {
        ObjBase.ShareMuteWithInterface();
        if (ACCOUNT.GetMusicState())
            Obj.Add(new AudioSource { Clip = music, Loop = true }).Play();
    }

    /// <returns>False if the page is being left already.</returns>
    protected bool BeginLeaving()
    {
        if (isOk)
            return false;
        isOk = true;
        HideOnLoading(true);
        return true;
    }
}
