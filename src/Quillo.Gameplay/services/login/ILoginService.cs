namespace Quillo.Gameplay;

/// <summary>
/// The login service as the game sees it. Every call answers exactly once, through one of its callbacks, on a later frame;
/// <see cref="FinishRequests"/> delivers the answers and is called once a frame.
/// </summary>
public interface ILoginService
{
    /// <summary>True while the service holds an access token.</summary>
    bool IsUserAuthenticated { get; }

    /// <summary>Signs in the account that this device belongs to, making one when it belongs to none.</summary>
    void AuthViaDeviceId(LoginDevice device, Action onSuccess, Action<LoginError> onError);

    void GetUserInfo(Action<UserInfo> onSuccess, Action<LoginError> onError);

    /// <summary>The user name or the e-mail, and the password.</summary>
    void SignIn(string username, string password, Action onSuccess, Action<LoginError> onError);

    void GetUserDevices(Action<List<UserDevice>> onSuccess, Action<LoginError> onError);

    void UnlinkDeviceFromAccount(int deviceId, Action? onSuccess, Action<LoginError>? onError);

    /// <summary>Binds this device to the signed-in account, and to no other.</summary>
    void LinkDeviceToAccount(LoginDevice device, Action onSuccess, Action<LoginError> onError);

    void Logout(Action onSuccess, Action<LoginError> onError, LogoutType type);

    /// <summary>Lets the signed-in account sign in with a user name, an e-mail and a password too; the answer is its status.</summary>
    void AddUsernameEmailAuthToAccount(string username, string password, string email, Action<int> onSuccess, Action<LoginError> onError);

    void ResetPassword(string email, Action onSuccess, Action<LoginError> onError);

    void ResendConfirmationLink(string username, Action onSuccess, Action<LoginError> onError);

    void FinishRequests();
}
