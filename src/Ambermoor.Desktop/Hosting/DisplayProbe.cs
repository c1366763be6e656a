using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// Whether a display server answers before raylib opens a window: raylib crashes inside its GL set-up
/// when <c>DISPLAY</c> names no running server, instead of failing softly. X is asked through libX11,
/// as the window will be; Wayland by connecting to the compositor's socket.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Only systems whose windows go through X11 or Wayland need asking; Windows and macOS have their own.</summary>
    public static bool Needed => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    public static bool Available() => Available(
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));

    public static bool Available(string? display, string? waylandDisplay, string? runtimeDir) =>
        (!string.IsNullOrEmpty(display) && XServerAnswers(display))
        || (!string.IsNullOrEmpty(waylandDisplay) && WaylandAnswers(waylandDisplay, runtimeDir));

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

    private static bool WaylandAnswers(string name, string? runtimeDir)
    {
        string path = Path.IsPathRooted(name) ? name : Path.Combine(runtimeDir ?? "", name);
        if (!Path.IsPathRooted(path)) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
