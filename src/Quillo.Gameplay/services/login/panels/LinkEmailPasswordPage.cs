namespace Quillo.Gameplay;

/// <summary>Adds an e-mail and a password to the account that this device is signed into.</summary>
public class LinkEmailPasswordPage : EmailPasswordPage
{
    public override void OnClick()
    {
        if (XsollaManager.Instance is not { } manager || !IsOn)
            return;
        var (username, email, password) = (Username, Email, Password);
        PasswordInputField?.Text = "";
        PasswordInputField2?.Text = "";
        manager.Service.AddUsernameEmailAuthToAccount(username, password, email, OnLinkSuccess, OnLinkError);
        SwitchOff();
    }

    /// <summary>
    /// The profile is fetched again first, so that the pages show the e-mail that has just been linked; a fetch that fails
    /// leaves the parent signed in as before, since the link itself succeeded.
    /// </summary>
    private void OnLinkSuccess(int result)
    {
        Log.Info($"Xs-Xs-Xs-Xs LinkEmailPasswordPage.OnLinkSuccess res={result}");
        if (XsollaManager.Instance is { } manager)
            manager.RefreshUserInfo(() => onSuccess?.Invoke());
        else
            onSuccess?.Invoke();
    }

    private void OnLinkError(LoginError error)
    {
        Log.Info($"Xs-Xs-Xs-Xs LinkEmailPasswordPage.OnLinkError: Registration failed. Description: {error.ErrorMessage} {error.ErrorCode} {error.ErrorType}");
        onError?.Invoke(error);
    }
}
