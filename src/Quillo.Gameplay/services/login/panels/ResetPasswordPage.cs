namespace Quillo.Gameplay;

/// <summary>Asks for an e-mail to reset the password with.</summary>
public class ResetPasswordPage : MenuUI
{
    public UiInputField? UsernameInput;
    public UiButton? ResetPasswordButton;

    public Action? onSuccess;
    public Action<LoginError>? onError;

    public override void Init() => ResetPasswordButton?.Clicked += OnReset;

    public void OnReset()
    {
        if (XsollaManager.Instance is not { } manager || !IsOn)
            return;
        manager.Service.ResetPassword(UsernameInput?.Text ?? "", OnResetSucceeded, OnResetFailed);
        SwitchOff();
    }

    protected override void OnDestroyed() => ResetPasswordButton?.Clicked -= OnReset;

    private void OnResetSucceeded()
    {
        Log.Info("Password reset successful");
        onSuccess?.Invoke();
    }

    private void OnResetFailed(LoginError error)
    {
        Log.Info($"Password reset failed. Description: {error.ErrorMessage}");
        onError?.Invoke(error);
    }
}
