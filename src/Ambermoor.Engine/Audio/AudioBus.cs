namespace Ambermoor.Engine.Audio;

/// <summary>Which of the player's volumes a sound answers to, beside the master: every clip belongs to one.</summary>
public enum AudioBus
{
    /// <summary>What happens: doors, steps, the breath, a switch of cameras. Most sounds.</summary>
    Effects,
    /// <summary>The place's own beds and noises: the office hum, pipes and floorboards far off.</summary>
    Ambience,
    /// <summary>Tunes: the menu's drone and the chime of a survived night.</summary>
    Music,
}
