using System.ComponentModel;
using System.Diagnostics;

namespace Ambermoor.Engine.Services;

/// <summary>
/// The desktop's system services. Addresses go to <c>xdg-open</c> as a single argument, never through a
/// shell; quitting only raises <see cref="QuitRequested"/> for the host to end its loop.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    public const string Opener = "xdg-open";

    private readonly Action<LogLevel, string> report;
    private readonly Func<DateTime> localNow;
    private readonly Func<ProcessStartInfo, Process?> start;

    /// <param name="report">Receives the platform's log lines.</param>
    /// <param name="localNow">The wall clock (local time); the system clock unless a test sets one.</param>
    /// <param name="start">Starts a process; <see cref="Process.Start(ProcessStartInfo)"/> unless a test sets one.</param>
    public DesktopPlatform(Action<LogLevel, string> report, Func<DateTime>? localNow = null, Func<ProcessStartInfo, Process?>? start = null)
    {
        this.report = report;
        this.localNow = localNow ?? (() => DateTime.Now);
        this.start = start ?? Process.Start;
    }

    public string ProductName => "Ambermoor";
    public RunningPlatform Platform => RunningPlatform.Desktop;
    public TimeOnly LocalTime => TimeOnly.FromDateTime(localNow());
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, on the first <see cref="Quit"/>.</summary>
    public event Action? Quitting;

    public bool OpenAddress(string address)
    {
        if (!AddressPolicy.IsAllowed(address))
        {
            report(LogLevel.Warning, AddressPolicy.RefusedLine(address));
            return false;
        }
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false };
        info.ArgumentList.Add(address.Trim());
        try
        {
            using var process = start(info);
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            report(LogLevel.Error, $"Could not open '{address}' with {Opener}: {ex.Message}");
            return false;
        }
    }

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
    }
}
