namespace Ambermoor.Engine.Services;

/// <summary>What the player asked of the window; the desktop host reads it every frame and makes it so.</summary>
public sealed class DisplaySettings
{
    public bool Fullscreen { get; set; }
    /// <summary>Draws the frame rate in a corner of the window.</summary>
    public bool ShowFrameRate { get; set; }
    /// <summary>Percent of the window's pixels the 3D view is drawn at before it is stretched; <see cref="AutoScale"/> lets the host choose.</summary>
    public int RenderScale { get; set; } = AutoScale;
    public const int AutoScale = 0;
    /// <summary>
    /// The 3D picture's brightness: its colours are raised to 1 / Gamma as it is put on the screen
    /// (above 1 the dark is lifted, below it deepened; black and white stay). The interface is left as drawn.
    /// </summary>
    public float Gamma { get; set; } = 1f;
    /// <summary>What the window reports back: false while another window has the keyboard.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>The running game's settings, made on first use.</summary>
    public static DisplaySettings Of(Runtime runtime)
    {
        var settings = runtime.Services.Get<DisplaySettings>();
        if (settings is null)
        {
            settings = new DisplaySettings();
            runtime.Services.Register(settings);
        }
        return settings;
    }
}
