namespace Quillo.Gameplay;

/// <summary>
/// The one way to the login service. At start-up it signs the device in quietly and fetches the profile; later it signs in
/// with a user name and password, binding the account to this device, and signs out, unbinding every device.
/// </summary>
public sealed partial class XsollaManager : Component
{
    private const float StartDelay = 5;
    private const float StartPoll = 0.5f;
    private const string UnknownName = "unknown";

    private bool isReady;
    private UserInfo? userInfo;
    private Action<UserInfo?, LoginError?>? onGetUserInfoCallback;
    private XsollaManager_ActionsListProcessor? processorInit;
    private Action? onSignOutComplete;

    public delegate void OnReady();

    public delegate void OnActionCompleteEvent(string name, LoginError? error);

    /// <summary>Raised once, when the start chain has finished, whether or not it signed in.</summary>
    public event OnReady? onReady;

    public event OnActionCompleteEvent? onSilentSignInComplete;
    public event OnActionCompleteEvent? onSignInComplete;
    public event OnActionCompleteEvent? onGetUserInfoComplete;

    public static XsollaManager? Instance => State.Instance.OrNull();

    /// <summary>The service that the manager talks to; the local one unless another is set before the start chain runs.</summary>
    public ILoginService Service { get => field ??= new LocalLoginService(World.Host.Files); set; }

    public bool IsReady => isReady;
    public bool IsSignedIn => userInfo is not null;
    public UserInfo? UserInfo => userInfo;
    public string? _UserName => userInfo?.DisplayName;
    public string UserName => _UserName ?? UnknownName;
    public bool HasUserName => _UserName is not null;

    private static Shared State => World.Current.State<Shared>();

    /// <summary>Makes the manager once, on the root object.</summary>
    public static void Init()
    {
        if (Instance is not null)
        {
            Log.Error("Init error: XSollaManager.Instance already exists");
            return;
        }

        if (ObjBase.Root is { } root)
        {
            root.Add<XsollaManager>();
            return;
        }

        // An object made outside every scene outlives the scenes, as the root object does.
        Log.Warning("XSollaManager: there is no root object");
        new SceneObject("XSollaManager").Add<XsollaManager>();
    }

    public void SilentLogin(Action<bool>? onComplete = null) => Service.AuthViaDeviceId(
        DeviceInfoXsolla,
        () => SilentLoginDone(onComplete, null),
        error => SilentLoginDone(onComplete, error));

    public void GetUserInfo(Action<UserInfo?, LoginError?>? callback = null)
    {
        onGetUserInfoCallback = callback;
        if (!Service.IsUserAuthenticated)
        {
            OnUserInfoError(new LoginError("0", "token is null"));
            return;
        }

        Service.GetUserInfo(OnUserInfo, OnUserInfoError);
    }

    /// <summary>
    /// Fetches the profile again after a change to the account. It is no step of a chain: a failure keeps the profile that was
    /// had, and neither outcome is raised as a completed fetch.
    /// </summary>
    public void RefreshUserInfo(Action onDone)
    {
        if (!Service.IsUserAuthenticated)
        {
            onDone();
            return;
        }
        Service.GetUserInfo(
            profile =>
            {
                userInfo = profile;
                onDone();
            },
            error =>
            {
                Log.Warning($"Xs-Xs-Xs RefreshUserInfo error: {error.ErrorMessage}");
                onDone();
            });
    }

    /// <summary>Signs in, binds the account to this device and fetches the profile; <paramref name="onComplete"/> gets the first error.</summary>
    /// <param name="rememberMe">Kept by the authorization page, not here.</param>
    public void SignIn(string username, string password, bool rememberMe, Action<LoginError?> onComplete) =>
        _ = new XsollaManager_ActionsListProcessor(
            this,
            [("SignIn", () => SignInStep(username, password)), ("GetUserInfo", () => GetUserInfo())],
            onComplete);

    /// <summary>Unbinds every device and signs out everywhere; <paramref name="onComplete"/> runs once, whatever happens.</summary>
    public void SignOut(Action? onComplete) => UnlinkAllDevicesFromAccount(_ =>
    {
        onSignOutComplete = onComplete;
        Service.Logout(
            () =>
            {
                Clear();
                CompleteSignOut();
            },
            _ => CompleteSignOut(),
            LogoutType.All);
    });

    /// <summary>Forgets the profile and remembers that the player signed out.</summary>
    public void Clear()
    {
        userInfo = null;
        ACCOUNT.XsollaLoginState = RecordAccount.LoginState.SignedOut;
        ACCOUNT.Save();
        Log.Info($"Xs-Xs-Xs: Clear: ACCOUNT.XsollaLoginState={ACCOUNT.XsollaLoginState}");
    }

    internal void Subscribe(OnActionCompleteEvent handler)
    {
        onSilentSignInComplete += handler;
        onSignInComplete += handler;
        onGetUserInfoComplete += handler;
    }

    internal void Unsubscribe(OnActionCompleteEvent handler)
    {
        onSilentSignInComplete -= handler;
        onSignInComplete -= handler;
        onGetUserInfoComplete -= handler;
    }

    protected override void OnCreated()
    {
        if (Instance is not null && Instance != this)
        {
            Log.Error("XSollaManager: a manager exists already");
            return;
        }

        State.Instance = this;
        StartRoutine(StartChain());
    }

    protected override void OnFrame() => Service.FinishRequests();

    private IEnumerable<Wait> StartChain()
    {
        while (World.Clock.Now <= StartDelay)
            yield return Wait.Seconds(StartPoll);
        processorInit = new XsollaManager_ActionsListProcessor(
            this,
            [("SilentLogin", () => SilentLogin()), ("GetUserInfo", () => GetUserInfo())],
            Ready);
    }

    private void Ready(LoginError? error)
    {
        processorInit = null;
        if (isReady)
            return;
        isReady = true;
        onReady?.Invoke();
    }

    private void SilentLoginDone(Action<bool>? onComplete, LoginError? error)
    {
        onComplete?.Invoke(error is null);
        onSilentSignInComplete?.Invoke("SilentLogin", error);
    }

    private void OnUserInfo(UserInfo profile)
    {
        userInfo = profile;
        onGetUserInfoCallback?.Invoke(profile, null);
        RaiseOnce(ref onGetUserInfoComplete, "GetUserInfo", null);
    }

    private void OnUserInfoError(LoginError error)
    {
        userInfo = null;
        onGetUserInfoCallback?.Invoke(null, error);
        RaiseOnce(ref onGetUserInfoComplete, "GetUserInfo", error);
    }

    private void SignInStep(string username, string password) => Service.SignIn(
        username,
        password,
        () => LinkDeviceToAccount(_ => RaiseOnce(ref onSignInComplete, "SignIn", null)),
        error => RaiseOnce(ref onSignInComplete, "SignIn", error));

    private void CompleteSignOut()
    {
        var callback = onSignOutComplete;
        onSignOutComplete = null;
        callback?.Invoke();
    }

    /// <summary>Raises the event and drops its listeners: each chain listens for one answer of this kind.</summary>
    private static void RaiseOnce(ref OnActionCompleteEvent? handlers, string name, LoginError? error)
    {
        var raised = handlers;
        handlers = null;
        raised?.Invoke(name, error);
    }

    private sealed class Shared
    {
        public XsollaManager? Instance { get; set; }
        public LoginDevice? DeviceInfo { get; set; }
    }
}
