using System.Text;

namespace Ambermoor.Engine.Services;

/// <summary>
/// The log file <c>ambermoor.log</c> in the data directory: one timestamped line per entry, tags stripped,
/// flushed as written so a crash loses nothing. The previous run's file is kept as <c>ambermoor.old.log</c>.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "ambermoor.log";
    public const string PreviousFileName = "ambermoor.old.log";

    private readonly StreamWriter writer;
    private readonly Func<DateTime> utcNow;
    private bool closed;

    /// <exception cref="IOException">The file cannot be created.</exception>
    public FileLogSink(string directory, Func<DateTime>? utcNow = null)
    {
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        FilePath = Path.Combine(directory, FileName);
        if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(directory, PreviousFileName), overwrite: true);
        var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>Opens the log file, or reports why not and returns null (the game then logs to the console only).</summary>
    public static FileLogSink? TryOpen(string directory, Action<LogLevel, string> report)
    {
        try { return new FileLogSink(directory); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            report(LogLevel.Warning, $"Could not open the log file in '{directory}': {ex.Message}. Logging to the console only.");
            return null;
        }
    }

    public string FilePath { get; }

    public void Write(LogLine line)
    {
        if (closed) return;
        writer.WriteLine($"{LogFormat.Timestamp(utcNow())} {LogFormat.Prefix(line.Level)} {RichText.Strip(line.Text)}");
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        writer.Dispose();
    }
}
