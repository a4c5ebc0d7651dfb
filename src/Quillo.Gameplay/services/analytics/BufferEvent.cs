namespace Quillo.Gameplay;

/// <summary>A usage event that waits its turn.</summary>
public sealed record BufferEvent(string eventName, string field, string? value);
