namespace Ambermoor.Game.Flow;

/// <summary>
/// Whether the night's sounds that matter are written at the bottom edge. Until the player sets it
/// in Settings they are, on the first night only, so a newcomer learns what the sounds mean.
/// </summary>
public static class CaptionSettings
{
    private const int NotSet = -1;

    /// <summary>As the Settings row shows it: on unless switched off.</summary>
    public static bool Captions => Store.GetInt(SaveKeys.SettingsCaptions, NotSet) != 0;

    /// <summary>Captions are written on night <paramref name="night"/> (1 the first).</summary>
    public static bool ShownOn(int night) => Store.GetInt(SaveKeys.SettingsCaptions, NotSet) switch
    {
        NotSet => night == 1,
        var stored => stored == 1,
    };

    public static void ToggleCaptions() => Store.SetInt(SaveKeys.SettingsCaptions, Captions ? 0 : 1);
}
