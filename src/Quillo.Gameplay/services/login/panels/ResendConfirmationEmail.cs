namespace Quillo.Gameplay;

/// <summary>Asks for the confirmation e-mail again. It stays open, and the answer only goes to the log.</summary>
public class ResendConfirmationEmail : MenuUI
{
    public UiInputField? UsernameInput;
    public UiButton? ResendEmailButton;

    public override void Init() => ResendEmailButton?.Clicked += OnResend;

    public void OnResend() => XsollaManager.Instance?.Service.ResendConfirmationLink(
        UsernameInput?.Text ?? "",
        () => Log.Info("Resend confirmation email successful"),
        error => Log.Info($"Resend confirmation email failed. Description: {error.ErrorMessage}"));

    protected override void OnDestroyed() => ResendEmailButton?.Clicked -= OnResend;
}
