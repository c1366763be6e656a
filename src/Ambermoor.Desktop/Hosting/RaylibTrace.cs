using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// Hands raylib's own log lines to the game's log: its information lines reach the log file (and
/// the console with --verbose), its warnings and errors are shown as ours are.
/// </summary>
internal static unsafe class RaylibTrace
{
    private static Logger? log;
    private static bool quiet;

    public static void RouteTo(Logger logger)
    {
        log = logger;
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
            log?.Write(quiet && at == LogLevel.Warning ? LogLevel.Info : at, line);
        }
        catch (Exception ex)
        {
            // Nothing may escape into native code.
            log?.Warning("raylib log line could not be read: " + ex.Message);
        }
    }

    internal static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };
}
