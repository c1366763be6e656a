namespace Ambermoor.Engine.Services;

/// <summary>
/// Where services made before the runtime (store, platform) send their log lines. Lines wait here
/// until a logger is attached, so nothing said at start-up is lost.
/// </summary>
public sealed class EarlyLog
{
    private readonly List<(LogLevel Level, string Text)> waiting = new();
    private Logger? target;

    public IReadOnlyList<(LogLevel Level, string Text)> Waiting => waiting;

    public void Write(LogLevel level, string text)
    {
        if (target is not null) target.Write(level, text);
        else waiting.Add((level, text));
    }

    /// <summary>Hands over the waiting lines in order; later lines go straight to <paramref name="logger"/>.</summary>
    public void AttachTo(Logger logger)
    {
        target = logger;
        foreach (var (level, text) in waiting) logger.Write(level, text);
        waiting.Clear();
    }
}
