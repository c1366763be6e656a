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
    private readonly List<LogLine> lines = new();
    private readonly List<ILogSink> sinks = new();
    private readonly Func<int> frame;

    public Logger(Func<int> frame) => this.frame = frame;

    /// <summary>Lines kept for the state dump and for tests; the oldest go first beyond the cap.</summary>
    public IReadOnlyList<LogLine> Lines => lines;
    public int MaxKeptLines { get; set; } = 20000;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, frame());
        if (lines.Count >= MaxKeptLines) lines.RemoveAt(0);
        lines.Add(line);
        foreach (var s in sinks)
        {
            try { s.Write(line); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }
    }

    public bool Contains(string text) => lines.Any(l => l.Text == text);
}
