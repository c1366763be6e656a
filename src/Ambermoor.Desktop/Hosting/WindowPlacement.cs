namespace Ambermoor.Desktop.Hosting;

/// <summary>A window's place and size on the desktop, in screen pixels; also a monitor's area.</summary>
public readonly record struct ScreenBox(int X, int Y, int Width, int Height)
{
    public bool Overlaps(ScreenBox other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;
}

/// <summary>
/// Where and how big the window opens: as the player left it last time, kept in the store under keys
/// of our own (fullscreen is the settings' own switch). A place that no monitor shows any more (one
/// was unplugged) is let go, so the window never opens out of sight.
/// </summary>
public static class WindowPlacement
{
    /// <summary>This much of the window's top must be on a monitor for the player to grab it there.</summary>
    private const int GrabWidth = 120, GrabHeight = 40;

    /// <summary>The size the window opens at: the command line's, else the one kept, else the default.</summary>
    public static (int Width, int Height) Size(IKeyValueStore store, LaunchOptions options)
    {
        if (options.WindowSizeGiven || !store.HasKey(SaveKeys.WindowWidth) || !store.HasKey(SaveKeys.WindowHeight))
            return (options.WindowWidth, options.WindowHeight);
        int width = store.GetInt(SaveKeys.WindowWidth), height = store.GetInt(SaveKeys.WindowHeight);
        return CommandLineOptions.FitsWindow(width, height) ? (width, height) : (options.WindowWidth, options.WindowHeight);
    }

    /// <summary>The kept place, when a monitor still shows the top of a window of <paramref name="size"/> there; else null (the system places it).</summary>
    public static (int X, int Y)? Place(IKeyValueStore store, (int Width, int Height) size, IReadOnlyList<ScreenBox> monitors)
    {
        if (!store.HasKey(SaveKeys.WindowX) || !store.HasKey(SaveKeys.WindowY)) return null;
        int x = store.GetInt(SaveKeys.WindowX), y = store.GetInt(SaveKeys.WindowY);
        var top = new ScreenBox(x, y, Math.Min(GrabWidth, size.Width), Math.Min(GrabHeight, size.Height));
        return monitors.Any(m => m.Overlaps(top)) ? (x, y) : null;
    }

    public static void Remember(IKeyValueStore store, ScreenBox window)
    {
        if (!CommandLineOptions.FitsWindow(window.Width, window.Height)) return;
        store.SetInt(SaveKeys.WindowX, window.X);
        store.SetInt(SaveKeys.WindowY, window.Y);
        store.SetInt(SaveKeys.WindowWidth, window.Width);
        store.SetInt(SaveKeys.WindowHeight, window.Height);
    }
}
