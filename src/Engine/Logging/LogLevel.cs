/*
 * Orders severities from low to high, because Log compares them with >=.
 */
namespace Skyfling.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
