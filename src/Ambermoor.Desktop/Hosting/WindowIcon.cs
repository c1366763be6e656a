using Raylib_cs;

namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// The game's icon on its window (on X11 the window manager reads it from <c>_NET_WM_ICON</c>). The
/// picture is the one the packages ship, painted by <c>packaging/icons/paint.py</c> and built into
/// the program. A macOS window takes its icon from the app bundle instead.
/// </summary>
public static class WindowIcon
{
    public const string ResourceName = "ambermoor-icon.png";

    public static void Apply(Logger log)
    {
        if (OperatingSystem.IsMacOS()) return;
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            log.Warning("The window icon is missing from the build.");
            return;
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (image.Width == 0)
        {
            log.Warning("The window icon could not be read.");
            return;
        }
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
