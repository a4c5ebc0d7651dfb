namespace Quillo.Desktop;

/// <summary>A reason why the game cannot start, in one line for whoever started it.</summary>
internal sealed class StartException(string reason) : Exception(reason);
