namespace Quillo.Gameplay;

/// <summary>How this device introduces itself to the login service.</summary>
public sealed record LoginDevice(string DeviceId, string DeviceName, LoginDevice.Type DeviceType, string DeviceModel)
{
    public enum Type
    {
        Android,
        iOS,
    }
}
