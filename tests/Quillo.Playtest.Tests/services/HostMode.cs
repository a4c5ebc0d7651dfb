namespace Quillo.Playtest.Tests;

/// <summary>How a <see cref="LoopbackHost"/> answers.</summary>
public enum HostMode
{
    /// <summary>With its files, and "not found" for any other path.</summary>
    Healthy,

    /// <summary>It hangs up at once.</summary>
    Absent,

    /// <summary>It takes the request and never says a word.</summary>
    Silent,

    /// <summary>With a body that has no end.</summary>
    Endless,

    /// <summary>With success, and bytes that mean nothing.</summary>
    Rubbish,
}
