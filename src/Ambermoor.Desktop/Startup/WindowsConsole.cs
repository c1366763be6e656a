using System.Runtime.InteropServices;

namespace Ambermoor.Desktop.Startup;

/// <summary>
/// The Windows build is a windowed program, so no console window opens beside the game. Started
/// from a terminal it writes into that terminal all the same; its output redirected to a file or a
/// pipe, it writes there. Started from the desktop it has no console, and a message meant for the
/// player opens a message box instead.
/// </summary>
public static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutputHandle = -11, StdErrorHandle = -12;
    private const uint MbIconError = 0x10;

    /// <summary>False on Windows when nobody would see the console's text.</summary>
    public static bool Present { get; private set; } = true;

    /// <summary>Joins the console of the program that started us, unless the output already goes somewhere. Call before anything is written.</summary>
    public static void Connect()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (Valid(GetStdHandle(StdOutputHandle)) || Valid(GetStdHandle(StdErrorHandle))) return;
        Present = AttachConsole(AttachParentProcess);
    }

    /// <summary>A line the player must see: on the error stream, and in a message box when there is no console.</summary>
    public static void Tell(string message)
    {
        Console.Error.WriteLine(message);
        if (OperatingSystem.IsWindows() && !Present) _ = MessageBoxW(0, message, "Ambermoor", MbIconError);
    }

    private static bool Valid(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
