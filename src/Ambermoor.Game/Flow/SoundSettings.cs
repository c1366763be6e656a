namespace Ambermoor.Game.Flow;

/// <summary>The player's volumes: the master over everything, and music, ambience and effects each under it.</summary>
public static class SoundSettings
{
    public static readonly VolumeSetting Master = new("Volume", SaveKeys.SettingsVolume, "screens.volume", 80, bus: null);
    // Under the master, so at full they leave the mix as it was made.
    public static readonly VolumeSetting Music = new("Music", SaveKeys.SettingsMusicVolume, "sound.music", 100, AudioBus.Music);
    public static readonly VolumeSetting Ambience = new("Ambience", SaveKeys.SettingsAmbienceVolume, "sound.ambience", 100, AudioBus.Ambience);
    public static readonly VolumeSetting Effects = new("Effects", SaveKeys.SettingsEffectsVolume, "sound.effects", 100, AudioBus.Effects);

    /// <summary>The volumes under the master, in the order the SOUND screen lists them.</summary>
    public static readonly IReadOnlyList<VolumeSetting> Kinds = [Music, Ambience, Effects];

    /// <summary>Puts the stored volumes to work; run once when the game starts.</summary>
    public static void Apply(Runtime runtime)
    {
        Master.Apply(runtime);
        foreach (var kind in Kinds) kind.Apply(runtime);
    }
}
