namespace Quillo.Gameplay;

/// <summary>
/// A page that shows whether the player is signed in, with a sign-in button, a sign-out button and a waiting sign, and the
/// login panel behind them. Until the login service is ready to ask, only the waiting sign shows.
/// </summary>
public abstract class GameXsollaSupport : GamePage
{
    private const string GateTitle = "txt_parent_control";

    public SceneObject? buttonXsollaLogin;
    public SceneObject? buttonXsollaLogout;
    public SceneObject? buttonXsollaLoading;
    public MenuLoginManager? menuXsollaLoginManager;
    public UiText? textUsername;

    private XsollaManager? subscribed;

    /// <summary>The signed-in user has an e-mail, so there is something to sign out of.</summary>
    public static bool HasEmail => !string.IsNullOrEmpty(XsollaManager.Instance?.UserInfo?.email);

    /// <summary>Where the sign-in button leads: the password, once the player has signed out; else linking an e-mail.</summary>
    public static MenuLoginManager.Page LoginPage => ACCOUNT.XsollaLoginState == RecordAccount.LoginState.SignedOut
        ? MenuLoginManager.Page.AuthorizationPage
        : MenuLoginManager.Page.LinkEmailPasswordPage;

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
        base.Init();
        attachButton(buttonXsollaLogin, OnXsollaLogin);
        attachButton(buttonXsollaLogout, OnXsollaLogout);
        if (XsollaManager.Instance is { IsReady: true })
        {
            XsollaStateChanged();
            return;
        }

        SetXsollaButtons(false, false);
        if ((subscribed = XsollaManager.Instance) is { } manager)
            manager.onReady += OnXsollaInitComplete;
    }

    public void XsollaStateChanged()
    {
        textUsername.OrNull()?.Text = XsollaManager.Instance?.UserName ?? "";
        CheckXsollaButtons();
        OnXsollaStateChanged();
    }

    public void CheckXsollaButtons() => SetXsollaButtons(!HasEmail, HasEmail);

    public void OnXsollaInitComplete() => XsollaStateChanged();

    public void OnXsollaLoginComplete() => XsollaStateChanged();

    public void OnXsollaLoginFailed() => XsollaStateChanged();

    public void OnXsollaLogin() => OnXsollaLogin(null);

    /// <summary>Signing in is for grown-ups, so it waits behind the parental gate.</summary>
    public void OnXsollaLogin(Action? onComplete) =>
        MenuEnterCode.EnterCode(() => XsollaLogin(onComplete), null, RecordLocalization.getStringLoc(GateTitle));

    public void OnXsollaLoginDirect(Action? onComplete) => XsollaLogin(onComplete);

    public void XsollaLogin(Action? onComplete)
    {
        SetXsollaButtons(false, false);
        void done()
        {
            XsollaStateChanged();
            onComplete?.Invoke();
        }
        menuXsollaLoginManager.OrNull()?.SwitchOn(done, done, LoginPage, null);
    }

    public void OnXsollaLogout()
    {
        SetXsollaButtons(false, false);
        menuXsollaLoginManager.OrNull()?.SwitchOn(
            () => XsollaManager.Instance?.SignOut(XsollaStateChanged),
            CheckXsollaButtons,
            MenuLoginManager.Page.LogoutSubmit,
            null);
    }

    public void LinkEmailToAccount(Action<bool> onComplete) => menuXsollaLoginManager.OrNull()?.SwitchOn(
        () => onComplete(true),
        () => onComplete(false),
        MenuLoginManager.Page.LinkEmailPasswordPage,
        null);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        subscribed.OrNull()?.onReady -= OnXsollaInitComplete;
    }

    /// <summary>A page's own button, which the touch lock of the login panel holds still while the panel is open.</summary>
    private static void attachButton(SceneObject? button, Action onTap)
    {
        if (button.OrNull() is { } target)
            Menu.attachTapAction(target, onTap);
    }
}
