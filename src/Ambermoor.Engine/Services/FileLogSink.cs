using System.Text;

namespace Ambermoor.Engine.Services;

/// <summary>
/// The log file <c>ambermoor.log</c> in the data directory: one timestamped line per entry, tags stripped,
/// flushed as written so a crash loses nothing. The previous run's file is kept as <c>ambermoor.log.1</c>,
/// so the log of a crash survives the next start. A full disk loses lines, never the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "ambermoor.log";
    public const string PreviousFileName = "ambermoor.log.1";

    private readonly StreamWriter writer;
    private readonly Func<DateTime> utcNow;
    private bool closed;

    /// <exception cref="IOException">The file cannot be created.</exception>
    public FileLogSink(string directory, Func<DateTime>? utcNow = null)
        : this(OpenRotated(directory), Path.Combine(directory, FileName), utcNow) { }

    /// <summary>A sink over a stream already open (tests hand in one that fails like a full disk).</summary>
    public FileLogSink(Stream stream, string filePath, Func<DateTime>? utcNow = null)
    {
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        FilePath = filePath;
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

    /// <summary>Closes the file; what a full disk still refuses at this point is given up, not thrown.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        try { writer.Dispose(); }
        catch (IOException)
        {
            try { writer.BaseStream.Dispose(); }
            catch (IOException) { /* the handle still closes with its finaliser */ }
        }
    }

    private static FileStream OpenRotated(string directory)
    {
        string path = Path.Combine(directory, FileName);
        if (File.Exists(path)) File.Move(path, Path.Combine(directory, PreviousFileName), overwrite: true);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
    }
}
