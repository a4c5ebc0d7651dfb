namespace Quillo.Gameplay;

public sealed partial class XsollaManager
{
    private const string DeviceIdFile = "login/device.id";

    /// <summary>This installation's id: made once at random and kept in the data folder.</summary>
    public static string DeviceID => ReadDeviceId() ?? MakeDeviceId();

    /// <summary>How the device introduces itself, made on first use and then kept.</summary>
    public static LoginDevice DeviceInfoXsolla => State.DeviceInfo ??= new LoginDevice(
        DeviceID,
        World.Current.Host.Device.Model,
        World.Current.Host.Device.Platform == Platform.Android ? LoginDevice.Type.Android : LoginDevice.Type.iOS,
        World.Current.Host.Device.Model);

    /// <summary>The devices of the signed-in account, or null when it has none or they cannot be had.</summary>
    public void GetUserDevices(Action<List<UserDevice>?> onComplete) => Service.GetUserDevices(
        devices =>
        {
            Log.Info($"Xs-Xs-Xs GetUserDevices: {devices.Count} devices");
            onComplete(devices.Count > 0 ? devices : null);
        },
        _ =>
        {
            Log.Error("Xs-Xs-Xs GetUserDevices error: user has no devices");
            onComplete(null);
        });

    /// <summary>Unbinds every device at once; the answer for the last one ends the operation.</summary>
    public void UnlinkAllDevicesFromAccount(Action<LoginError?> onComplete) => GetUserDevices(devices =>
    {
        if (devices is null)
        {
            onComplete(null);
            return;
        }

        foreach (var device in devices.SkipLast(1))
            Service.UnlinkDeviceFromAccount(device.id, null, null);
        Service.UnlinkDeviceFromAccount(
            devices[^1].id,
            () =>
            {
                Log.Info("Xs-Xs-Xs UnLinkDeviceToAccount: succeeded");
                onComplete(null);
            },
            error =>
            {
                Log.Error($"Xs-Xs-Xs UnLinkDeviceToAccount failed: error={error.ErrorMessage}");
                onComplete(error);
            });
    });

    /// <summary>Unbinds every device, then binds this one, whether or not the unbinding worked.</summary>
    public void LinkDeviceToAccount(Action<LoginError?> onComplete) => UnlinkAllDevicesFromAccount(_ => DoLinkDeviceToAccount(onComplete));

    public void DoLinkDeviceToAccount(Action<LoginError?> onComplete) => Service.LinkDeviceToAccount(
        DeviceInfoXsolla,
        () => onComplete(null),
        error =>
        {
            Log.Error($"Xs-Xs-Xs LinkDeviceToAccount error={error.ErrorMessage}");
            onComplete(error);
        });

    private static string? ReadDeviceId()
    {
        var files = World.Current.Host.Files;
        try
        {
            return files.Exists(DeviceIdFile) && System.Text.Encoding.UTF8.GetString(files.Read(DeviceIdFile)).Trim() is { Length: 32 } id
                ? id
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A folder that cannot be written costs only the link to the account: the next start makes another id.</summary>
    private static string MakeDeviceId()
    {
        var id = Guid.NewGuid().ToString("N");
        try
        {
            World.Current.Host.Files.Write(DeviceIdFile, System.Text.Encoding.UTF8.GetBytes(id));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Xs-Xs-Xs: the device id cannot be kept ({exception.GetType().Name})");
        }
        return id;
    }
}
