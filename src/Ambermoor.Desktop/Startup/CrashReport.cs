using System.Globalization;

namespace Ambermoor.Desktop.Startup;

/// <summary>
/// An error nothing else caught: the whole story goes to the log and to <c>crash-&lt;time&gt;.txt</c> in the
/// data directory, and the player gets one line that says where it is.
/// </summary>
public static class CrashReport
{
    /// <summary>The exit code of a run that ended on such an error (sysexits' internal software error).</summary>
    public const int ExitCode = 70;

    /// <summary>Writes the report; returns the line for the player. Writing it never throws: the error being reported matters more.</summary>
    public static string Write(Exception error, string? dataDir, ILogSink? logFile, DateTime now)
    {
        // Straight into the file: the console gets only the player's line, not the stack.
        logFile?.Write(new LogLine(LogLevel.Error, $"The game stopped on an unexpected error: {error}", 0));
        string? file = dataDir is null ? null : TryWriteFile(error, dataDir, now);
        string what = $"{error.GetType().Name}: {FirstLine(error.Message)}";
        return file is not null
            ? $"Ambermoor stopped on an unexpected error ({what}). The details are in {file}"
            : $"Ambermoor stopped on an unexpected error ({what}).";
    }

    public static string FileName(DateTime now) => $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.txt";

    private static string? TryWriteFile(Exception error, string dataDir, DateTime now)
    {
        string path = Path.Combine(dataDir, FileName(now));
        try
        {
            File.WriteAllText(path,
                $"{BuildInfo.Banner}\n{now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}\n\n{error}\n");
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }
}
