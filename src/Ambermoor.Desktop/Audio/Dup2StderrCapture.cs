using System.Runtime.InteropServices;

namespace Ambermoor.Desktop.Audio;

/// <summary>
/// Catches what C libraries write straight to the process's standard error while an action runs.
/// Opening the sound device on a machine without a sound card makes the system sound library print
/// some thirty lines there; they belong in the log file, not on the player's console. Standard error
/// is pointed at a file for the while through the C library's <c>dup2</c>, on Linux only.
/// </summary>
public sealed partial class Dup2StderrCapture : IStderrCapture
{
    private const string Hook = "Standard error";
    private const string Caught = "the sound library's lines go to the log.";
    private const int StandardError = 2;
    private const int WriteOnly = 0x1, Truncate = 0x200;

    public (IReadOnlyList<string> Lines, HookOutcome Outcome) Capture(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return ([], HookOutcome.Fallback(Hook, "not caught off Linux; the sound library may write to the console."));
        }
        string path = Path.GetTempFileName();
        try
        {
            int file = Open(path, WriteOnly | Truncate, 0);
            int saved = file < 0 ? -1 : Dup(StandardError);
            if (saved < 0 || Dup2(file, StandardError) < 0)
            {
                if (file >= 0) Close(file);
                if (saved >= 0) Close(saved);
                action();
                return ([], HookOutcome.Fallback(Hook, "it could not be pointed at a file; the sound library may write to the console."));
            }
            Close(file);
            try { action(); }
            finally
            {
                Dup2(saved, StandardError);
                Close(saved);
            }
            return (File.ReadAllLines(path).Where(l => l.Length > 0).ToArray(), HookOutcome.Holding(Hook, Caught));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
