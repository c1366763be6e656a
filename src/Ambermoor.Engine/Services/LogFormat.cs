/*
 * Builds the text pieces of a log line: Prefix brackets the word Label picks, and Timestamp
 * appends a literal Z without converting, so callers must pass UTC.
 */
using System.Globalization;

namespace Ambermoor.Engine.Services;

/// <summary>How a log line is written by the sinks.</summary>
public static class LogFormat
{
    public static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "info",
    };

    public static string Prefix(LogLevel level) => $"[{Label(level)}]";

    public static string Timestamp(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
