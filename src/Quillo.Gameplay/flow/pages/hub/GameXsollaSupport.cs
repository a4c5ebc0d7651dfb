namespace Quillo.Gameplay;

/// <summary>
/// A page that can show whether the player is signed in, with a sign-in button, a sign-out button and a waiting sign.
/// Until the login service is there to ask, none of the three is shown.
/// </summary>
public abstract class GameXsollaSupport : GamePage
{
    public SceneObject? buttonXsollaLogin;
    public SceneObject? buttonXsollaLogout;
    public SceneObject? buttonXsollaLoading;

    /// <summary>Runs after every change of the sign-in state.</summary>
    public virtual void OnXsollaStateChanged() { }

    /// <summary>The waiting sign shows while neither button does.</summary>
    public void SetXsollaButtons(bool signInOn, bool signOutOn)
    {
        buttonXsollaLogin.OrNull()?.ActiveSelf = signInOn;
        buttonXsollaLogout.OrNull()?.ActiveSelf = signOutOn;
        buttonXsollaLoading.OrNull()?.ActiveSelf = !signInOn && !signOutOn;
    }

    public override void Init()
    {
        Log.Info("Xs-Xs-Xs GameXsollaSupport.Init");
        foreach (var button in new[] { buttonXsollaLogin, buttonXsollaLogout, buttonXsollaLoading })
            button.OrNull()?.ActiveSelf = false;
    }
}
