/*
 * Stands in for a real login service so that tests can script its answers and read back the order
 * of requests. Every request goes through Answer, which puts a name in Calls at once and a closure
 * in the queue; FinishRequests later runs the closures, and each calls either its success or its
 * error. Without calls to FinishRequests nothing is ever answered. Tests steer the outcome with
 * IsOffline and Refused, whose entries must equal the names in Calls exactly.
 */
namespace Quillo.Gameplay.Tests;

/// <summary>A login service that notes every call and answers on the next frame, refusing everything while offline.</summary>
public sealed class ScriptedLoginService : ILoginService
{
    private static readonly LoginError Offline = new("0", "offline", StatusCode: "0");

    /// <summary>
    /// Holds the requests still unanswered, oldest first.
    /// </summary>
    private readonly Queue<Action> answers = new();

    public List<string> Calls { get; } = [];
    public bool IsOffline { get; init; }

    /// <summary>The calls, by the names in <see cref="Calls"/>, that are refused as if offline.</summary>
    public HashSet<string> Refused { get; } = [];
    public List<UserDevice> Devices { get; init; } = [];
    public UserInfo Profile { get; init; } = new(null, null, null, null, "mum@home.org");
    public bool IsUserAuthenticated { get; private set; }

    public void AuthViaDeviceId(LoginDevice device, Action onSuccess, Action<LoginError> onError) =>
        Answer("device sign-in", () => IsUserAuthenticated = true, onSuccess, onError);

    public void GetUserInfo(Action<UserInfo> onSuccess, Action<LoginError> onError) =>
        Answer("profile", null, () => onSuccess(Profile), onError);

    public void SignIn(string username, string password, Action onSuccess, Action<LoginError> onError) => Answer(
        "sign-in", () => IsUserAuthenticated = true, onSuccess, onError);

    public void GetUserDevices(Action<List<UserDevice>> onSuccess, Action<LoginError> onError) =>
        Answer("devices", null, () => onSuccess(Devices), onError);

    /// <summary>
    /// The suffix records whether the caller passed a success callback, so "unlink 9 awaited" tells
    /// a test which unlinking is being waited for.
    /// </summary>
    public void UnlinkDeviceFromAccount(int deviceId, Action? onSuccess, Action<LoginError>? onError) =>
        Answer($"unlink {deviceId}{(onSuccess is null ? "" : " awaited")}", null, () => onSuccess?.Invoke(), error => onError?.Invoke(error));

    public void LinkDeviceToAccount(LoginDevice device, Action onSuccess, Action<LoginError> onError) =>
        Answer("link", null, onSuccess, onError);

    public void Logout(Action onSuccess, Action<LoginError> onError, LogoutType type) =>
        Answer($"logout {type}", () => IsUserAuthenticated = false, onSuccess, onError);

    public void AddUsernameEmailAuthToAccount(string username, string password, string email, Action<int> onSuccess, Action<LoginError> onError) =>
        Answer("add e-mail", null, () => onSuccess(200), onError);

    public void ResetPassword(string email, Action onSuccess, Action<LoginError> onError) => Answer("reset", null, onSuccess, onError);

    public void ResendConfirmationLink(string username, Action onSuccess, Action<LoginError> onError) => Answer("resend", null, onSuccess, onError);

    public void FinishRequests()
    {
        // The count is taken before the loop because a callback may make a new request; that one
        // stays queued for the next call instead of being answered in this one.
        var due = answers.Count;
        for (var i = 0; i < due; i++)
            answers.Dequeue()();
    }

    private void Answer(string call, Action? onAccepted, Action onSuccess, Action<LoginError> onError)
    {
        // Noted when asked, not when answered, so refused requests appear in the list too.
        Calls.Add(call);
        answers.Enqueue(() =>
        {
            // Looked up when the answer is due, so a name added to Refused after the request but
            // before its answer still refuses it.
            if (IsOffline || Refused.Contains(call))
            {
                onError(Offline);
                return;
            }
            // The signed-in flag changes before the success callback, which can therefore already
            // read the new value.
            onAccepted?.Invoke();
            onSuccess();
        });
    }
}
