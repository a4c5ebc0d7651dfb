namespace Quillo.Playtest;

/// <summary>Something did not go as it was asked to.</summary>
public sealed class PlaytestException(string message) : Exception(message);
