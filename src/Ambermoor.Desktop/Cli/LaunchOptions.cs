namespace Ambermoor.Desktop.Cli;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed class LaunchOptions
{
    public const int DefaultHeadlessFrames = 600;

    public string? DataDir { get; set; }
    public int Seed { get; set; } = Environment.TickCount;
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    /// <summary>The size came from the command line, so the one the window had last time does not apply.</summary>
    public bool WindowSizeGiven { get; set; }
    public bool Fullscreen { get; set; }
    public bool Mute { get; set; }
    public bool Headless { get; set; }
    /// <summary>Quit after this many frames; null runs until the window closes (headless runs default to 600).</summary>
    public int? Frames { get; set; }
    public string? ScriptFile { get; set; }
    public string? ScreenshotFile { get; set; }
    public string? DumpFile { get; set; }
    public string? SceneName { get; set; }
    public string? CheckPngFile { get; set; }
    /// <summary>Shows the frame rate in the window.</summary>
    public bool ShowFps { get; set; }
    /// <summary>Caps drawn frames per second; 0 draws as fast as it can, null follows the screen's refresh rate.</summary>
    public int? MaxFps { get; set; }
    public bool ShowHelp { get; set; }
    public bool ShowVersion { get; set; }
    /// <summary>The console shows information lines too, not only warnings and errors.</summary>
    public bool Verbose { get; set; }
    /// <summary>An automatic guard that plays the night (one of <c>GuardPolicy.Names</c>).</summary>
    public string? Autoplay { get; set; }
    /// <summary>Seconds every automatic guard takes to act on a figure, instead of its own.</summary>
    public float? Reaction { get; set; }
    /// <summary>Seeds a cell for the balance report; set, the game prints the report and exits.</summary>
    public int? BalanceSeeds { get; set; }
    /// <summary>Where this run's recording goes, instead of the data directory's recordings.</summary>
    public string? RecordFile { get; set; }
    /// <summary>A recording to play back instead of taking input.</summary>
    public string? ReplayFile { get; set; }
    /// <summary>A WAV file the run's own mix is written to, as the speakers would play it.</summary>
    public string? AudioOutFile { get; set; }
    /// <summary>A folder to write a bug report into; set, the game writes it and exits.</summary>
    public string? ReportDir { get; set; }
}
