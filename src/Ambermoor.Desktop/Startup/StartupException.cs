namespace Ambermoor.Desktop.Startup;

/// <summary>The game cannot start as asked; the message is shown to the user as is, and the run exits with <see cref="ExitCode"/>.</summary>
public sealed class StartupException(string message, int exitCode = StartupException.Usage) : Exception(message)
{
    /// <summary>Bad arguments, an unknown scene, no display.</summary>
    public const int Usage = 2;
    /// <summary>Another copy of the game holds the data directory.</summary>
    public const int AlreadyRunning = 3;

    public int ExitCode { get; } = exitCode;
}
