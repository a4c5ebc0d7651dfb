namespace Quillo.Gameplay;

/// <summary>The login panel: it holds the login pages and the result panels, and shows one of them at a time.</summary>
public class MenuLoginManager : MenuUI
{
    public enum Page
    {
        None = 0,
        AuthorizationPage = 3,
        ResetPasswordPage = 4,
        ResendConfirmationEmail = 5,
        LoginSucceeded = 6,
        LoginFailed = 7,
        LogoutSubmit = 8,
        ResetPasswordSucceeded = 9,
        ResetPasswordError = 10,
        RegistrationSucceeded = 11,
        RegistrationFailed = 12,
        LinkEmailPasswordPage = 13,
    }

    public AuthorizationPage? authorizationPage;
    public ResetPasswordPage? resetPassword;
    public ResendConfirmationEmail? resendConfirmationEmail;
    public LinkEmailPasswordPage? linkEmailPasswordPage;
    public MenuUI? menuLoginSucceeded;
    public MenuUI? menuLoginFailed;
    public MenuUI? menuLogoutSubmit;
    public MenuUI? menuRegistrationSucceeded;
    public MenuUI? menuResetPasswordSucceeded;
    public MenuUI? menuResetPasswordError;
    public RegistrationFailedPage? menuRegistrationFailed;

    /// <summary>The child shown, or <see cref="Page.None"/>.</summary>
    public Page CurrentPage { get; private set; }

    public override void Init()
    {
        authorizationPage?.onComplete = OnAuthComplete;
        if (linkEmailPasswordPage is { } link)
            (link.onSuccess, link.onError) = (OnLinkEmailPasswordSuccess, OnLinkEmailPasswordError);
        if (resetPassword is { } reset)
            (reset.onSuccess, reset.onError) = (OnResetPasswordSucceeded, OnResetPasswordError);
    }

    /// <summary>Opens the panel with every page closed, and shows <paramref name="page"/> once this frame is over.</summary>
    public void SwitchOn(Action? onOkAction, Action? onCancelAction, Page page, Action? onOnAction)
    {
        (this.onOkAction, this.onCancelAction, this.onOnAction) = (onOkAction, onCancelAction, onOnAction);
        SwitchOn(onOnAction);
        StartRoutine(ShowAfterFrame(page));
    }

    public override void SwitchOn(Action? onOnAction)
    {
        ActivatePage(Page.None);
        base.SwitchOn(onOnAction);
    }

    public override void SwitchOff(Action? onComplete)
    {
        ActivatePage(Page.None);
        base.SwitchOff(onComplete);
    }

    public void OnAuthorizationPage() => ActivatePage(Page.AuthorizationPage);

    public void OnRegistrationPage() => ActivatePage(Page.LinkEmailPasswordPage);

    public void OnResetPassword() => ActivatePage(Page.ResetPasswordPage);

    public void OnResendConfirmationEmail() => ActivatePage(Page.ResendConfirmationEmail);

    /// <summary>Opens the wanted child and closes the others, each with its own animation.</summary>
    public void ActivatePage(Page page)
    {
        CurrentPage = page;
        foreach (var (value, child) in Children())
        {
            if (child is null)
                continue;
            if (!child.Obj.ActiveSelf)
                child.Obj.ActiveSelf = true;
            if (value == page)
                child.SwitchOn(child.onOnAction);
            else
                child.SwitchOff(child.onOffAction);
        }
    }

    public void OnAuthComplete(UserInfo? profile, LoginError? error) =>
        ActivatePage(profile is not null ? Page.LoginSucceeded : Page.LoginFailed);

    public void OnLinkEmailPasswordSuccess()
    {
        Log.Info("OnLinkEmailPasswordSuccess");
        ActivatePage(Page.RegistrationSucceeded);
    }

    public void OnLinkEmailPasswordError(LoginError error)
    {
        Log.Info($"OnLinkEmailPasswordError: Registration failed. Description: {error.ErrorMessage}");
        menuRegistrationFailed?.SetError(error);
        ActivatePage(Page.RegistrationFailed);
    }

    public void OnResetPasswordSucceeded() => ActivatePage(Page.ResetPasswordSucceeded);

    public void OnResetPasswordError(LoginError error) => ActivatePage(Page.ResetPasswordError);

    private IEnumerable<Wait> ShowAfterFrame(Page page)
    {
        yield return Wait.NextFrame;
        ActivatePage(page);
    }

    private IEnumerable<(Page, MenuUI?)> Children() =>
    [
        (Page.AuthorizationPage, authorizationPage),
        (Page.ResetPasswordPage, resetPassword),
        (Page.ResendConfirmationEmail, resendConfirmationEmail),
        (Page.LoginSucceeded, menuLoginSucceeded),
        (Page.LoginFailed, menuLoginFailed),
        (Page.LogoutSubmit, menuLogoutSubmit),
        (Page.ResetPasswordSucceeded, menuResetPasswordSucceeded),
        (Page.ResetPasswordError, menuResetPasswordError),
        (Page.RegistrationSucceeded, menuRegistrationSucceeded),
        (Page.RegistrationFailed, menuRegistrationFailed),
        (Page.LinkEmailPasswordPage, linkEmailPasswordPage),
    ];
}
