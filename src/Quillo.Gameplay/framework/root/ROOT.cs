namespace Quillo.Gameplay;

/// <summary>The component of the root object: it starts the services, is the message bus, and opens scenes.</summary>
public sealed partial class ROOT : Component
{
    private const float UnloadInterval = 5;

    private float unloadTime;

    /// <summary>The interface event system that <see cref="CheckEventSystems"/> kept.</summary>
    private EventSystem? eventSystem;

    public static ROOT? Instance => ObjBase.Root?.Get<ROOT>();

    /// <summary>Opens links, carries out the navigation commands, and broadcasts any other message.</summary>
    public void MessageManager(string message)
    {
        Log.Info($"ROOT catched message: {message}");
        if (message.Contains("http://") || message.Contains("https://"))
            goToURL(message);
        else if (!Navigate(message))
            SendMessageDown(message);
    }

    public void SendMessageDown(string? message)
    {
        if (message is not (null or "PLAY"))
            Obj.Broadcast<ObjBase, string>(message, static (receiver, message) => receiver.CatchMessage(message));
    }

    /// <summary>Only a well-formed web address is opened, and only past the parental gate.</summary>
    public void goToURL(string url) => OutsideLink.Open(url);

    public void refreshMemory()
    {
        if (Now - unloadTime <= UnloadInterval)
            return;
        World.ReleaseUnusedAssets();
        unloadTime = Now;
    }

    /// <summary>Keeps the first interface event system under the root object, on the root object, and destroys the others.</summary>
    public void CheckEventSystems()
    {
        if (Obj.GetInTree<EventSystem>() is not [var first, .. var others])
            return;
        eventSystem = first;
        eventSystem.Obj.SetParent(Obj);
        foreach (var other in others)
        {
            Log.Info($"destroy eventSystem: {other.Obj.Name}");
            other.Obj.Destroy();
        }
    }

    protected override void OnCreated()
    {
        World.Host.Device.KeepAwake = true;
        ObjBase.ShareMuteWithInterface();
        Analytics.Init();
        XsollaManager.Init();
        RecordLocalization.Init();
        PUBLIC.createDarkness();
        ACCOUNT.SetLanguage(Language.Russian);
        Obj.Add<NotificationsManager>();
        if (GameSettings.Current.AdsOn)
            BANNER.Init(GameSettings.Current.ShowBanner);
    }

    protected override void OnFrame() => refreshMemory();
}
