namespace Ambermoor.Game.Audio;

/// <summary>
/// Every sound of the game, generated in code from fixed seeds. Each clip is built the first time a
/// scene asks for it and shared after that, so scenes may ask as often as they like.
/// </summary>
public static class GameSounds
{
    private static readonly SoundRecipe cameraSwitch = new("camera_switch", false, OfficeSounds.CameraSwitch);
    private static readonly SoundRecipe batteryInsert = new("battery_insert", false, OfficeSounds.BatteryInsert);
    private static readonly SoundRecipe doorClose = new("door_close", false, OfficeSounds.DoorClose);
    private static readonly SoundRecipe doorOpen = new("door_open", false, OfficeSounds.DoorOpen);
    private static readonly SoundRecipe doorBang = new("door_bang", false, OfficeSounds.DoorBang);
    private static readonly SoundRecipe ambientHum = new("ambient_hum", true, AtmosphereSounds.AmbientHum, AudioBus.Ambience);
    private static readonly SoundRecipe whiteNoiseLoop = new("white_noise_loop", true, AtmosphereSounds.WhiteNoiseLoop);
    private static readonly SoundRecipe footsteps = new("footsteps", true, AtmosphereSounds.Footsteps);
    private static readonly SoundRecipe scaryBreath = new("scary_breath", false, ScareSounds.ScaryBreath);
    private static readonly SoundRecipe nightStart = new("night_start", false, ScareSounds.NightStart);
    private static readonly SoundRecipe scream = new("scream", false, ScareSounds.Scream);
    private static readonly SoundRecipe lookInSting = new("look_in_sting", false, ScareSounds.LookInSting);
    private static readonly SoundRecipe pipeKnock = new("pipe_knock", false, BuildingSounds.PipeKnock, AudioBus.Ambience);
    private static readonly SoundRecipe farClatter = new("far_clatter", false, BuildingSounds.FarClatter, AudioBus.Ambience);
    private static readonly SoundRecipe floorCreak = new("floor_creak", false, BuildingSounds.FloorCreak, AudioBus.Ambience);
    private static readonly SoundRecipe menuDrone = new("menu_drone", true, MenuSounds.MenuDrone, AudioBus.Music);
    private static readonly SoundRecipe uiClick = new("ui_click", false, MenuSounds.UiClick);
    private static readonly SoundRecipe lightsDying = new("lights_dying", false, OfficeSounds.LightsDying);
    private static readonly SoundRecipe performerWakes = new("performer_wakes", false, ScareSounds.PerformerWakes);
    private static readonly SoundRecipe nightSurvived = new("night_survived", false, MomentSounds.NightSurvived, AudioBus.Music);

    /// <summary>Every recipe, effects and loops alike.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        cameraSwitch, batteryInsert, doorClose, doorOpen, doorBang, ambientHum, whiteNoiseLoop, footsteps,
        scaryBreath, nightStart, scream, lookInSting, pipeKnock, farClatter, floorCreak, menuDrone, uiClick, nightSurvived, lightsDying, performerWakes,
    ];

    private static int madeAhead;

    /// <summary>
    /// Starts making every clip on the thread pool, once per process: the night's clips are then made side by
    /// side while the game does other things, and a scene that asks for one still being made waits for that
    /// one alone (a clip is made once, whoever asks first).
    /// </summary>
    public static void MakeAhead()
    {
        if (Interlocked.Exchange(ref madeAhead, 1) == 1) return;
        foreach (var recipe in All) Task.Run(() => _ = recipe.Clip);
    }

    /// <summary>Relay click and tape blip of a camera switch.</summary>
    public static AudioClip CameraSwitch => cameraSwitch.Clip;
    /// <summary>Clunk of a fresh cell and its rising charge whine.</summary>
    public static AudioClip BatteryInsert => batteryInsert.Clip;
    /// <summary>Steel shutter sliding down and landing.</summary>
    public static AudioClip DoorClose => doorClose.Clip;
    /// <summary>Latch clank and the shutter grinding up.</summary>
    public static AudioClip DoorOpen => doorOpen.Clip;
    /// <summary>Blows on a shut shutter from the hall side.</summary>
    public static AudioClip DoorBang => doorBang.Clip;
    /// <summary>Looping office hum with ventilation rumble.</summary>
    public static AudioClip AmbientHum => ambientHum.Clip;
    /// <summary>Looping camera static.</summary>
    public static AudioClip WhiteNoiseLoop => whiteNoiseLoop.Clip;
    /// <summary>Looping slow, heavy steps.</summary>
    public static AudioClip Footsteps => footsteps.Clip;
    /// <summary>A slow exhale close by.</summary>
    public static AudioClip ScaryBreath => scaryBreath.Clip;
    /// <summary>Distant bell that opens a night.</summary>
    public static AudioClip NightStart => nightStart.Clip;
    /// <summary>The attacker's screech.</summary>
    public static AudioClip Scream => scream.Clip;
    /// <summary>Dissonant sting when a figure shows up on camera.</summary>
    public static AudioClip LookInSting => lookInSting.Clip;
    /// <summary>Knocks in a cooling pipe somewhere in the building.</summary>
    public static AudioClip PipeKnock => pipeKnock.Clip;
    /// <summary>Metal dropped far off in the kitchen.</summary>
    public static AudioClip FarClatter => farClatter.Clip;
    /// <summary>A floorboard groaning under a slow weight.</summary>
    public static AudioClip FloorCreak => floorCreak.Clip;
    /// <summary>Looping low drone for the menu.</summary>
    public static AudioClip MenuDrone => menuDrone.Clip;
    /// <summary>Button tick.</summary>
    public static AudioClip UiClick => uiClick.Clip;
    /// <summary>The office's hum and lights dying as the power gives out.</summary>
    public static AudioClip LightsDying => lightsDying.Clip;
    /// <summary>A watched performer waking to set out for the office.</summary>
    public static AudioClip PerformerWakes => performerWakes.Clip;
    /// <summary>Rising chime of 8:00, the night survived.</summary>
    public static AudioClip NightSurvived => nightSurvived.Clip;
}
