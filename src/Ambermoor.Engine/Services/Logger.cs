namespace Ambermoor.Engine.Services;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text, int Frame);

/// <summary>Receives every log line as it is written (console, file, test recorder).</summary>
public interface ILogSink
{
    void Write(LogLine line);
}

/// <summary>The game's log: information, warning and error lines, kept in memory and passed to the sinks.</summary>
public sealed class Logger
{
    /// <summary>Lines kept for the state dump and for tests; beyond this the oldest go first.</summary>
    public const int KeptLines = 20000;

    // A ring, so a chatty night does not shift thousands of kept lines for every new one.
    private readonly BoundedHistory<LogLine> lines = new(KeptLines);
    private readonly List<ILogSink> sinks = new();
    private readonly Func<int> frame;

    public Logger(Func<int> frame) => this.frame = frame;

    public IReadOnlyList<LogLine> Lines => lines;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, frame());
        lines.Add(line);
        foreach (var s in sinks)
        {
            try { s.Write(line); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }
    }

    public bool Contains(string text) => lines.Any(l => l.Text == text);
}
