namespace Quillo.Gameplay;

/// <summary>A form of a user name, an e-mail and a password typed twice, whose button shows only while the form is valid.</summary>
public class EmailPasswordPage : MenuUI
{
    private const int MinEmailLength = 6;
    private const int MinPasswordLength = 7;

    public UiInputField? UsernameInput;
    public UiInputField? EmailInputField;
    public UiInputField? PasswordInputField;
    public UiInputField? PasswordInputField2;
    public UiButton? RegisterButton;
    public UiText? textErrorMessage;

    public Action? onSuccess;
    public Action<LoginError>? onError;

    public enum UserInfoError
    {
        None = 0,
        EmptyFields = 1,
        WrongEmail = 2,
        WrongPassword = 3,
        PasswordsDontMatch = 4,
        PasswordTooShort = 5,
    }

    /// <summary>The user name (the e-mail when none was typed) and the e-mail typed last; the password is never kept.</summary>
    public static LoginData UserLoginData => World.Current.State<LoginData>();

    /// <summary>What the user name field holds, or the e-mail when it is empty.</summary>
    protected string Username => UsernameInput is { Text.Length: > 0 } name ? name.Text : Email;

    protected string Email => EmailInputField?.Text ?? "";

    protected string Password => PasswordInputField?.Text ?? "";

    public static UserInfoError Validate(string email, string password, string repeated) =>
        email.Length == 0 ? UserInfoError.EmptyFields
        : email.Length < MinEmailLength || !email.Contains('@') || !email.Contains('.') ? UserInfoError.WrongEmail
        : password.Length == 0 ? UserInfoError.EmptyFields
        : password.Length < MinPasswordLength ? UserInfoError.PasswordTooShort
        : password != repeated ? UserInfoError.PasswordsDontMatch
        : UserInfoError.None;

    public static string KeyOf(UserInfoError error) => error switch
    {
        UserInfoError.EmptyFields => "txt_userinfoerror_empty_fields",
        UserInfoError.WrongEmail => "txt_userinfoerror_wrong_email",
        UserInfoError.WrongPassword => "txt_userinfoerror_wrong_password",
        UserInfoError.PasswordsDontMatch => "txt_userinfoerror_passwords_dont_match",
        UserInfoError.PasswordTooShort => "txt_userinfoerror_password_too_short",
        _ => "",
    };

    public override void Init() => RegisterButton?.Clicked += OnClick;

    public virtual void OnClick() { }

    protected override void OnFrame()
    {
        base.OnFrame();
        (UserLoginData.Username, UserLoginData.Email) = (Username, Email);
        ShowValidity(Validate(Email, Password, PasswordInputField2?.Text ?? ""));
    }

    protected override void OnDestroyed() => RegisterButton?.Clicked -= OnClick;

    private void ShowValidity(UserInfoError error)
    {
        if (textErrorMessage is { } message)
        {
            message.Obj.ActiveSelf = error != UserInfoError.None;
            if (error != UserInfoError.None)
                message.Text = RecordLocalization.getStringLoc(KeyOf(error)).GetString(ACCOUNT.language);
        }
        RegisterButton?.Obj.ActiveSelf = error == UserInfoError.None;
    }

    public sealed class LoginData
    {
        public string Username { get; set; } = "";
        public string Email { get; set; } = "";
        public string Password => "";
    }
}
