/*
 * Tells which kind of system an IDevice runs on.
 */
namespace Quillo.Engine;

public enum Platform
{
    Desktop,
    Android,
    IOS,
}
