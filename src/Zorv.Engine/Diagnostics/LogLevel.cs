/*
 * Ranks log severity in ascending order, which Log.IsEnabled compares numerically.
 */
namespace Zorv.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    /// <summary>
    /// Highest value, so this threshold silences every message.
    /// </summary>
    None,
}
