namespace Quillo.Gameplay;

/// <summary>A device bound to an account, as the device list gives it.</summary>
public sealed record UserDevice(int id, string type, string model);
