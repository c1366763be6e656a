using System.Runtime.InteropServices;

namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP (the terminal closed, the session ended) end the run the way
/// closing the window does: the signal only asks, and the frame loop leaves through the session's
/// normal exit, which saves.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile int received;
    private PosixSignal signal;

    public QuitSignals()
    {
        registrations = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, Handle))
            .ToArray();
    }

    /// <summary>Whether a signal asked to quit; read by the frame loop.</summary>
    public bool Received => received != 0;

    /// <summary>The name of the signal that asked, for the log.</summary>
    public string SignalName => signal.ToString();

    private void Handle(PosixSignalContext context)
    {
        // Keep the process alive until the loop has saved; a second signal still only asks.
        context.Cancel = true;
        signal = context.Signal;
        received = 1;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
