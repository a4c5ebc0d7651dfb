/*
 * Grades log lines; Exception is for faults of our own.
 */
namespace Quillo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
