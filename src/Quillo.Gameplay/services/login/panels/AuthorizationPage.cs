namespace Quillo.Gameplay;

/// <summary>Signing in with a user name or e-mail and a password.</summary>
public class AuthorizationPage : MenuUI
{
    public UiInputField? UsernameInput;
    public UiInputField? PasswordInputField;
    public UiToggle? RememberMeToggle;
    public UiButton? AuthorizationButton;

    public Action<UserInfo?, LoginError?>? onComplete;

    private bool rememberMe;

    public override void Init() => AuthorizationButton?.Clicked += OnAuthorize;

    public override void SwitchOn(Action? onOnAction)
    {
        if (UsernameInput is { Text.Length: 0 } username)
            username.Text = EmailPasswordPage.UserLoginData.Username;
        base.SwitchOn(onOnAction);
    }

    public void OnAuthorize()
    {
        if (XsollaManager.Instance is not { } manager || !IsOn)
            return;
        rememberMe = RememberMeToggle?.IsOn ?? false;
        manager.SignIn(UsernameInput?.Text ?? "", PasswordInputField?.Text ?? "", rememberMe, OnComplete);
        PasswordInputField?.Text = "";
        SwitchOff();
    }

    /// <summary>Remembers the sign-in only when asked to, so that the next sign-in button asks for the password again.</summary>
    public void OnComplete(LoginError? error)
    {
        var profile = error is null ? XsollaManager.Instance?.UserInfo : null;
        if (profile is not null)
        {
            ACCOUNT.XsollaLoginState = rememberMe ? RecordAccount.LoginState.SignedIn : RecordAccount.LoginState.SignedOut;
            ACCOUNT.Save();
        }
        onComplete?.Invoke(profile, error);
    }

    protected override void OnDestroyed() => AuthorizationButton?.Clicked -= OnAuthorize;
}
