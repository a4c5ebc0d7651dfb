namespace Quillo.Engine;

/// <summary>A fault in a content file. The message begins with the file and line, once they are known.</summary>
public sealed class ContentException(string message) : Exception(message);
