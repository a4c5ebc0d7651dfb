namespace Quillo.Gameplay;

/// <summary>Says why an e-mail could not be linked, by the service's error code.</summary>
public class RegistrationFailedPage : MenuUI
{
    private const string DefaultKey = "txt_registration_failed_default";

    public UiText? text;

    public Dictionary<string, string> strErrors = new()
    {
        ["0"] = "txt_registration_failed_invalid",
        ["0-password"] = "txt_registration_failed_invalid_password",
        ["0-nickname"] = "txt_registration_failed_invalid_nickname",
        ["010-018"] = "txt_registration_failed_invalid_email",
        ["003-003"] = "txt_registration_failed_already_nickname",
        ["003-004"] = "txt_registration_failed_already_email",
    };

    /// <summary>A plain code "0" is told apart by what its message is about.</summary>
    public static string KeyOf(LoginError error) => error.ErrorCode != "0" ? error.ErrorCode
        : error.ErrorMessage.Contains("password") ? "0-password"
        : error.ErrorMessage.Contains("name") ? "0-nickname"
        : error.ErrorMessage.Contains("email") ? "010-018"
        : "0";

    public string TextKeyOf(LoginError error) => strErrors.GetValueOrDefault(KeyOf(error), DefaultKey);

    public void SetError(LoginError error)
    {
        var key = KeyOf(error);
        Log.Info($"{key} errorCode={error.ErrorCode} message={error.ErrorMessage} type={error.ErrorType}");
        if (text?.Obj.Get<TextLocalized>() is { } localized)
            localized.Key = TextKeyOf(error);
        else
            text?.Text = RecordLocalization.getStringLoc(TextKeyOf(error)).GetString(ACCOUNT.language);
    }
}
