namespace Ambermoor.Game.Flow;

/// <summary>
/// Switches for players the night's frights and flicker are hard on: a soft jumpscare flash, no
/// screen shake, a gently flickering lamp. Each is stored under a key of our own and read where
/// its effect is drawn, so a change works at once.
/// </summary>
public static class ComfortSettings
{
    /// <summary>The jumpscare's light at this share of its full brightness when the flash is soft.</summary>
    public const float SoftFlashShare = 0.3f;
    /// <summary>A gentle lamp swings this share of its full swing round the middle of its range.</summary>
    public const float GentleFlickerShare = 0.2f;

    public static bool SoftFlash => Store.GetInt(SaveKeys.ComfortSoftFlash, 0) == 1;
    public static bool Shake => Store.GetInt(SaveKeys.ComfortNoShake, 0) != 1;
    public static bool GentleFlicker => Store.GetInt(SaveKeys.ComfortGentleFlicker, 0) == 1;

    public static void ToggleFlash() => Flip(SaveKeys.ComfortSoftFlash);
    public static void ToggleShake() => Flip(SaveKeys.ComfortNoShake);
    public static void ToggleFlicker() => Flip(SaveKeys.ComfortGentleFlicker);

    private static void Flip(string key) => Store.SetInt(key, Store.GetInt(key, 0) == 1 ? 0 : 1);
}
