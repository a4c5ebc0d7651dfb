/*
 * Carries out the login requests on the local Book, with signedInId marking the current session.
 * Each method passes its work to Request. SignIn and AddUsernameEmailAuthToAccount split theirs:
 * the first part returns a function that does the password hashing, and the second takes its
 * result and acts on it. Changes to the book end in Commit, and Answer turns its error, or null,
 * into one of the two callbacks.
 */
namespace Quillo.Gameplay;

public sealed partial class LocalLoginService
{
    public void AuthViaDeviceId(LoginDevice device, Action onSuccess, Action<LoginError> onError) => Request(() =>
    {
        var key = LocalLoginBook.KeyOf(device.DeviceId);
        if (Book.FindByDevice(key) is { } known)
        {
            // A known device changes only the session, so there is nothing to commit.
            signedInId = known.Id;
            onSuccess();
            return;
        }

        var user = new LocalLoginUser { Id = Guid.NewGuid().ToString("N"), Devices = [NewDevice(key, device)] };
        Book.Users.Add(user);
        // The session moves to the new account only if Commit gives no error.
        Answer(Commit(), () => signedInId = user.Id, onSuccess, onError);
    });

    public void GetUserInfo(Action<UserInfo> onSuccess, Action<LoginError> onError) => Request(() =>
    {
        if (SignedIn is { } user)
            onSuccess(new UserInfo(user.Username, null, null, null, user.Email));
        else
            onError(Errors.NoToken);
    });

    public void SignIn(string username, string password, Action onSuccess, Action<LoginError> onError) => Request(
        () =>
        {
            var user = Book.FindByLogin(username);
            var hash = user?.Password;
            // Without a user or a stored password the hash is null, and null == true is false, so
            // both cases are refused like a wrong password.
            return () => (user, hash?.Matches(password) == true);
        },
        ((LocalLoginUser? User, bool Matches) found) =>
        {
            // The account was looked up in the first part, so this makes sure that it is still in
            // the book before the session points to it.
            if (found is { User: { } user, Matches: true } && Book.Users.Contains(user))
            {
                signedInId = user.Id;
                onSuccess();
            }
            else
            {
                onError(Errors.WrongLogin);
            }
        });

    public void GetUserDevices(Action<List<UserDevice>> onSuccess, Action<LoginError> onError) => Request(() =>
    {
        if (SignedIn is { } user)
            onSuccess([.. user.Devices.Select(device => new UserDevice(device.Id, device.Type, device.Model))]);
        else
            onError(Errors.NoToken);
    });

    public void UnlinkDeviceFromAccount(int deviceId, Action? onSuccess, Action<LoginError>? onError) => Request(() =>
    {
        // The order matters: RemoveAll runs only with a session, and Commit only when a device was
        // really removed, since a count of 0 means that the id is not on this account.
        var error = SignedIn is not { } user ? Errors.NoToken
            : user.Devices.RemoveAll(device => device.Id == deviceId) == 0 ? Errors.NoDevice
            : Commit();
        // UnlinkAllDevicesFromAccount passes null callbacks for all devices but the last, hence
        // the wrappers.
        Answer(error, null, () => onSuccess?.Invoke(), failure => onError?.Invoke(failure));
    });

    public void LinkDeviceToAccount(LoginDevice device, Action onSuccess, Action<LoginError> onError) => Request(() =>
    {
        if (SignedIn is not { } user)
        {
            onError(Errors.NoToken);
            return;
        }

        var key = LocalLoginBook.KeyOf(device.DeviceId);
        // The key is taken from every account, the signed-in one included, and then added once
        // below. So a device has one owner for FindByDevice to find, and linking it again makes no
        // duplicate.
        foreach (var other in Book.Users)
            other.Devices.RemoveAll(bound => bound.DeviceKey == key);
        // An account with no other way in is lost once its last device is gone, so it is dropped.
        // The signed-in account is spared, as it may have just lost this very device and gets it
        // back on the next line.
        Book.Users.RemoveAll(other => other != user && other.IsDeviceOnly && other.Devices.Count == 0);
        user.Devices.Add(NewDevice(key, device));
        Answer(Commit(), null, onSuccess, onError);
    });

    public void Logout(Action onSuccess, Action<LoginError> onError, LogoutType type) => Request(() =>
    {
        if (SignedIn is null)
        {
            onError(Errors.NoToken);
            return;
        }

        // Ends the session only. Bound devices stay in the book, so AuthViaDeviceId finds the same
        // account again unless the device was unlinked first.
        signedInId = null;
        onSuccess();
    });

    public void AddUsernameEmailAuthToAccount(
        string username, string password, string email, Action<int> onSuccess, Action<LoginError> onError) => Request(
        () => () => Refusal(username, password, email) is null ? PasswordHash.Make(password, iterations) : null,
        (PasswordHash? hash) =>
        {
            // Checked before the hashing to spare that work for a refused request, and again here
            // because the book or the session may have changed since.
            var error = Refusal(username, password, email);
            if (error is null && SignedIn is { } user)
                (user.Username, user.Email, user.Password, error) = (username, email, hash, null);
            // With a refusal at hand Commit is not called, so nothing is written.
            Answer(error ?? Commit(), null, () => onSuccess(Ok), onError);
        });

    public void ResetPassword(string email, Action onSuccess, Action<LoginError> onError) => Request(() => onError(Errors.NoMail));

    public void ResendConfirmationLink(string username, Action onSuccess, Action<LoginError> onError) =>
        Request(() => onError(Errors.NoMail));

    /// <summary>
    /// A null error means success. onKept runs before onSuccess, so the caller's callback already
    /// sees the new session.
    /// </summary>
    private static void Answer(LoginError? error, Action? onKept, Action onSuccess, Action<LoginError> onError)
    {
        if (error is not null)
        {
            onError(error);
            return;
        }

        onKept?.Invoke();
        onSuccess();
    }

    /// <summary>Why the signed-in account cannot take this user name, e-mail and password; null when it can.</summary>
    private LoginError? Refusal(string username, string password, string email)
    {
        if (SignedIn is not { } user)
            return Errors.NoToken;
        if (user.Email is not null)
            return Errors.EmailTaken;
        if (!IsEmail(email))
            return Errors.BadEmail;
        if (username.Length is 0 or > MaxFieldLength || username.Any(char.IsControl))
            return Errors.BadName;
        if (password.Length < MinPasswordLength)
            return Errors.ShortPassword;
        // FindByLogin matches with IsKnownAs too, so a name that is another account's login is
        // refused. If name and e-mail are the same text, the clash is reported as one of e-mail.
        if (Book.Users.Exists(other => other != user && other.IsKnownAs(username)))
            return username == email ? Errors.EmailTaken : Errors.NameTaken;
        return Book.Users.Exists(other => other != user && other.IsKnownAs(email)) ? Errors.EmailTaken : null;
    }

    private static bool IsEmail(string email) =>
        email.Length <= MaxFieldLength && !email.Any(character => char.IsWhiteSpace(character) || char.IsControl(character))
        && email.IndexOf('@') is > 0 and var at && email.LastIndexOf('@') == at && email.IndexOf('.', at) > at + 1
        && !email.EndsWith('.');

    /// <summary>
    /// Raises the counter first: after 4 the device gets 5. The caller must commit afterwards to
    /// store both.
    /// </summary>
    private LocalDevice NewDevice(string key, LoginDevice device) =>
        new(++Book.LastDeviceId, key, device.DeviceType.ToString(), device.DeviceModel);
}
