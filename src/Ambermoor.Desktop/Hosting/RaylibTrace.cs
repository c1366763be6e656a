using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// Hands raylib's own log lines to the game's log: its information lines reach the log file (and
/// the console with --verbose), its warnings and errors are shown as ours are. Lines raylib writes
/// on another thread (fonts rasterised side by side), or while the log is another thread's (the
/// first scene built as the window opens), wait until the main thread hands them on.
/// </summary>
internal static unsafe class RaylibTrace
{
    private static Logger? log;
    private static bool quiet;
    private static int mainThread;
    private static volatile bool holding;
    private static readonly ConcurrentQueue<(LogLevel Level, string Line)> elsewhere = new();

    /// <summary>Raylib's lines go to <paramref name="logger"/> from now on; with <paramref name="holding"/>, only once <see cref="HandOn"/> is called.</summary>
    public static void RouteTo(Logger logger, bool holding = false)
    {
        log = logger;
        mainThread = Environment.CurrentManagedThreadId;
        RaylibTrace.holding = holding;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Runs <paramref name="action"/> with raylib's warnings written as information, for a step whose failure the game reports itself.</summary>
    public static void Quietly(Action action)
    {
        quiet = true;
        try { action(); }
        finally { quiet = false; }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string line = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            var at = LevelOf((TraceLogLevel)level);
            // The game's log belongs to the main thread; work done elsewhere is the quiet kind.
            if (Environment.CurrentManagedThreadId != mainThread) elsewhere.Enqueue((at == LogLevel.Warning ? LogLevel.Info : at, line));
            else if (holding) elsewhere.Enqueue((quiet && at == LogLevel.Warning ? LogLevel.Info : at, line));
            else log?.Write(quiet && at == LogLevel.Warning ? LogLevel.Info : at, line);
        }
        catch (Exception ex)
        {
            // Nothing may escape into native code.
            log?.Warning("raylib log line could not be read: " + ex.Message);
        }
    }

    /// <summary>Writes the lines that waited, and from now on the main thread's as they come; on the main thread, once the other threads' work is done.</summary>
    public static void HandOn()
    {
        holding = false;
        while (elsewhere.TryDequeue(out var waiting)) log?.Write(waiting.Level, waiting.Line);
    }

    internal static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };
}
