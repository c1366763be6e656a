using System.ComponentModel;
using System.Diagnostics;

namespace Ambermoor.Engine.Services;

/// <summary>The desktop systems, by how each opens an address.</summary>
public enum DesktopSystem { Linux, MacOS, Windows }

/// <summary>
/// The desktop's system services. An address, once checked, goes to the system's own opener, never through a
/// shell: on Linux <c>xdg-open</c> as a single argument, found once by its full path in <c>PATH</c>'s absolute
/// directories (never the working directory); on macOS <c>/usr/bin/open</c> by that path, never searched; on
/// Windows to the association the system keeps for the address's scheme. Quitting only raises
/// <see cref="QuitRequested"/> for the host to end its loop.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    public const string Opener = "xdg-open";
    public const string MacOpener = "/usr/bin/open";
    private const string WindowsOpener = "the system's association for the address";

    /// <summary>The system this process runs on.</summary>
    public static DesktopSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    private readonly Action<LogLevel, string> report;
    private readonly Func<DateTime> localNow;
    private readonly Func<ProcessStartInfo, Process?> start;
    private readonly string? searchPath;
    private readonly DesktopSystem system;
    private bool openerSought;
    private string? opener;

    /// <param name="report">Receives the platform's log lines.</param>
    /// <param name="localNow">The wall clock (local time); the system clock unless a test sets one.</param>
    /// <param name="start">Starts a process; <see cref="Process.Start(ProcessStartInfo)"/> unless a test sets one.</param>
    /// <param name="searchPath">The directories to find the opener in; the process's <c>PATH</c> unless a test sets them.</param>
    /// <param name="system">Whose way of opening an address to take; the running system's unless a test sets one.</param>
    public DesktopPlatform(Action<LogLevel, string> report, Func<DateTime>? localNow = null, Func<ProcessStartInfo, Process?>? start = null,
        string? searchPath = null, DesktopSystem? system = null)
    {
        this.system = system ?? CurrentSystem;
        this.report = report;
        this.localNow = localNow ?? (() => DateTime.Now);
        this.start = start ?? Process.Start;
        this.searchPath = searchPath ?? Environment.GetEnvironmentVariable("PATH");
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
        if (FindOpener() is not { } program) return false;
        var info = Launch(program, address.Trim());
        try
        {
            using var process = start(info);
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            report(LogLevel.Error, $"Could not open '{address}' with {program}: {ex.Message}");
            return false;
        }
    }

    private ProcessStartInfo Launch(string program, string address)
    {
        // The shell is asked for the address alone, which has been checked to be a web or mail address.
        if (system == DesktopSystem.Windows) return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>The opener, sought at the first address and said once.</summary>
    private string? FindOpener()
    {
        if (openerSought) return opener;
        openerSought = true;
        opener = system switch
        {
            DesktopSystem.Windows => WindowsOpener,
            DesktopSystem.MacOS => MacOpener,
            _ => ProgramSearch.Find(Opener, searchPath),
        };
        if (opener is null) report(LogLevel.Error, $"No {Opener} in the absolute directories of PATH; addresses cannot be opened.");
        else report(LogLevel.Info, $"Addresses open with {opener}.");
        return opener;
    }

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
    }
}
