namespace Ambermoor.Game.Flow;

/// <summary>
/// Switches for players the night's frights and flicker are hard on: a soft jumpscare flash, no
/// screen shake, a gently flickering lamp; and the brightness of the dark picture and the size of
/// the interface. Each is stored under a key of our own and read where its effect is drawn, or
/// handed to the running game the moment it changes, so a change works at once.
/// </summary>
public static class ComfortSettings
{
    /// <summary>The jumpscare's light at this share of its full brightness when the flash is soft.</summary>
    public const float SoftFlashShare = 0.3f;
    /// <summary>A gentle lamp swings this share of its full swing round the middle of its range.</summary>
    public const float GentleFlickerShare = 0.2f;

    /// <summary>Brightness in percent: 100 shows the picture as drawn; the night is dark by design, so a dim screen can lift it.</summary>
    public const int MinBrightness = 50, MaxBrightness = 150, DefaultBrightness = 100, BrightnessStep = 10;
    /// <summary>Interface size in percent of what the window alone gives.</summary>
    public const int MinInterfaceSize = 100, MaxInterfaceSize = 150, InterfaceSizeStep = 10;

    public static bool SoftFlash => Store.GetInt(SaveKeys.ComfortSoftFlash, 0) == 1;
    public static bool Shake => Store.GetInt(SaveKeys.ComfortNoShake, 0) != 1;
    public static bool GentleFlicker => Store.GetInt(SaveKeys.ComfortGentleFlicker, 0) == 1;

    public static void ToggleFlash() => Flip(SaveKeys.ComfortSoftFlash);
    public static void ToggleShake() => Flip(SaveKeys.ComfortNoShake);
    public static void ToggleFlicker() => Flip(SaveKeys.ComfortGentleFlicker);

    /// <summary>Percent, <see cref="MinBrightness"/> to <see cref="MaxBrightness"/>; a stored value outside is read as the nearer end.</summary>
    public static int Brightness
    {
        get => BrightnessIn(Runtime.Current.Store);
        set
        {
            Store.SetInt(SaveKeys.ComfortBrightness, Math.Clamp(value, MinBrightness, MaxBrightness));
            Apply(Runtime.Current);
        }
    }

    /// <summary>Percent, 100 to <see cref="MaxInterfaceSize"/>; a stored value outside is read as the nearer end.</summary>
    public static int InterfaceSize
    {
        get => InterfaceSizeIn(Runtime.Current.Store);
        set
        {
            Store.SetInt(SaveKeys.ComfortInterfaceSize, Math.Clamp(value, MinInterfaceSize, MaxInterfaceSize));
            Apply(Runtime.Current);
        }
    }

    public static void BrightnessUp() => Brightness += BrightnessStep;
    public static void BrightnessDown() => Brightness -= BrightnessStep;
    public static void InterfaceSizeUp() => InterfaceSize += InterfaceSizeStep;
    public static void InterfaceSizeDown() => InterfaceSize -= InterfaceSizeStep;

    /// <summary>The picture's gamma for a brightness in percent.</summary>
    public static float GammaOf(int brightness) => brightness / 100f;

    /// <summary>Hands the stored brightness and interface size to the running game; at start and after every change.</summary>
    public static void Apply(Runtime runtime)
    {
        DisplaySettings.Of(runtime).Gamma = GammaOf(BrightnessIn(runtime.Store));
        runtime.Ui.InterfaceScale = InterfaceSizeIn(runtime.Store) / 100f;
    }

    private static int BrightnessIn(IKeyValueStore store) =>
        Math.Clamp(store.GetInt(SaveKeys.ComfortBrightness, DefaultBrightness), MinBrightness, MaxBrightness);

    private static int InterfaceSizeIn(IKeyValueStore store) =>
        Math.Clamp(store.GetInt(SaveKeys.ComfortInterfaceSize, MinInterfaceSize), MinInterfaceSize, MaxInterfaceSize);

    private static void Flip(string key) => Store.SetInt(key, Store.GetInt(key, 0) == 1 ? 0 : 1);
}
