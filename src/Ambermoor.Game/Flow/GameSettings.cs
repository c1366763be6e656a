namespace Ambermoor.Game.Flow;

/// <summary>
/// The player's settings (the volumes, see <see cref="SoundSettings"/>, fullscreen, frame rate on screen, 3D resolution), kept in the store under
/// keys of our own and applied to the running game the moment they change.
/// </summary>
public static class GameSettings
{
    private const string FullscreenKey = SaveKeys.SettingsFullscreen;
    private const string ShowFrameRateKey = SaveKeys.SettingsShowFps;
    private const string RenderScaleKey = SaveKeys.SettingsRenderScale;
    /// <summary>The 3D resolutions offered, in the order the settings row steps through them; Auto first.</summary>
    public static readonly int[] RenderScales = [DisplaySettings.AutoScale, 100, 75, 50];

    private static DisplaySettings Display => DisplaySettings.Of(Runtime.Current);

    public static bool Fullscreen
    {
        get => Display.Fullscreen;
        set
        {
            Store.SetInt(FullscreenKey, value ? 1 : 0);
            Display.Fullscreen = value;
        }
    }

    public static bool ShowFrameRate
    {
        get => Display.ShowFrameRate;
        set
        {
            Store.SetInt(ShowFrameRateKey, value ? 1 : 0);
            Display.ShowFrameRate = value;
        }
    }

    /// <summary>One of <see cref="RenderScales"/>; a stored value not among them is read as Auto.</summary>
    public static int RenderScale
    {
        get => Display.RenderScale;
        set
        {
            int scale = Offered(value);
            Store.SetInt(RenderScaleKey, scale);
            Display.RenderScale = scale;
        }
    }

    private static int Offered(int scale) => Array.IndexOf(RenderScales, scale) >= 0 ? scale : DisplaySettings.AutoScale;

    /// <summary>The render scale as the settings row says it: "AUTO" or a percentage.</summary>
    public static string RenderScaleText => RenderScale == DisplaySettings.AutoScale ? Texts.Get("draw.auto") : $"{RenderScale}%";

    /// <summary>Puts the stored settings to work; run once when the game starts. Only a stored 1 switches a flag on.</summary>
    public static void Apply(Runtime runtime)
    {
        var store = runtime.Store;
        SoundSettings.Apply(runtime);
        var display = DisplaySettings.Of(runtime);
        display.Fullscreen = store.GetInt(FullscreenKey, 0) == 1;
        display.ShowFrameRate = store.GetInt(ShowFrameRateKey, 0) == 1;
        display.RenderScale = Offered(store.GetInt(RenderScaleKey, DisplaySettings.AutoScale));
        ComfortSettings.Apply(runtime);
    }

    public static void ToggleFullscreen() => Fullscreen = !Fullscreen;
    public static void ToggleFrameRate() => ShowFrameRate = !ShowFrameRate;
    public static void NextRenderScale() => RenderScale = RenderScales[(Array.IndexOf(RenderScales, RenderScale) + 1) % RenderScales.Length];
}
