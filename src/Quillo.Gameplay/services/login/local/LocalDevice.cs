namespace Quillo.Gameplay;

/// <summary>A device bound to a local account. Its id is kept only as a hash, since knowing it is enough to sign in.</summary>
public sealed record LocalDevice(int Id, string DeviceKey, string Type, string Model);
