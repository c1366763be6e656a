using System.Runtime.InteropServices;

namespace Ambermoor.Desktop.Audio;

/// <summary>
/// Catches what C libraries write straight to the process's standard error while an action runs.
/// Opening the sound device on a machine without a sound card makes the system sound library print
/// some thirty lines there; they belong in the log file, not on the player's console.
/// </summary>
internal static partial class NativeStderr
{
    private const int StandardError = 2;
    private const int WriteOnly = 0x1, Truncate = 0x200;

    /// <summary>Runs <paramref name="action"/> and returns the lines written to standard error meanwhile (none off Linux).</summary>
    public static IReadOnlyList<string> Capture(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return [];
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
                return [];
            }
            Close(file);
            try { action(); }
            finally
            {
                Dup2(saved, StandardError);
                Close(saved);
            }
            return File.ReadAllLines(path).Where(l => l.Length > 0).ToArray();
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
