using System.Runtime.InteropServices;

namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// Whether an X server answers before raylib opens a window: raylib crashes inside its GL set-up
/// when <c>DISPLAY</c> names no running server, instead of failing softly. Its window library speaks
/// only X11, so a Wayland desktop serves it through XWayland (<c>DISPLAY</c> set); a Wayland
/// compositor alone, whatever <c>WAYLAND_DISPLAY</c> says, is no display for it. X is asked through
/// libX11, as the window will be.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Only systems whose windows go through X11 need asking; Windows and macOS have their own.</summary>
    public static bool Needed => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    public static bool Available() => Available(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool Available(string? display) => !string.IsNullOrEmpty(display) && XServerAnswers(display);

    private static bool XServerAnswers(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 raylib's window cannot open on X either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
