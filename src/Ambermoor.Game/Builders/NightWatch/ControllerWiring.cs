namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>The night controller's sounds: camera switch, the sting of a look, static, hum, breath and the night's bell.</summary>
internal sealed record ControllerSounds(AudioClip Switch, AudioClip LookIn, AudioClip WhiteNoise, AudioClip Ambient, AudioClip Breath, AudioClip NightStart)
{
    public static ControllerSounds Night => new(GameSounds.CameraSwitch, GameSounds.LookInSting, GameSounds.WhiteNoiseLoop,
        GameSounds.AmbientHum, GameSounds.ScaryBreath, GameSounds.NightStart);
}

/// <summary>The controller's side of the guard's screen: what it fills in, shows and hides.</summary>
internal sealed record ControllerScreens(
    SceneObject Plan, UiImage Energy, UiText Clock, UiText Batteries, SceneObject BatteryNotice, SceneObject StartButton,
    SceneObject LeftDoorButton, SceneObject RightDoorButton, SceneObject WhiteNoise, SceneObject Win, SceneObject Lose);

/// <summary>Hands the night controller everything it switches, plays, fills and reads, so each scene that has one wires it alike.</summary>
internal static class ControllerWiring
{
    public static void Wire(ControlCam cc, ControllerSounds sounds, NightCast cast, List<SceneObject> views, List<SceneObject?> spots,
        OfficeDoors doors, ControllerScreens screens, AudioSource batterySpeaker)
    {
        cc.cam_switch = sounds.Switch;
        cc.LookInCam = sounds.LookIn;
        cc.WhiteNoiseClip = sounds.WhiteNoise;
        cc.Ambient = sounds.Ambient;
        cc.ScaryBreathClip = sounds.Breath;
        cc.NightStartClip = sounds.NightStart;
        cc.enemy = cast.Performers;
        cc.botspawn = cast.Spawners;
        cc.cam = views;
        cc.spot = spots;
        cc.energy = screens.Energy;
        cc.nextBtn = screens.StartButton;
        cc.Win = screens.Win;
        cc.Lose = screens.Lose;
        cc.time = screens.Clock;
        cc.doorRight = doors.Right;
        cc.doorLeft = doors.Left;
        cc.doorR = screens.RightDoorButton;
        cc.doorL = screens.LeftDoorButton;
        cc.sndBattary = batterySpeaker;
        cc.PlanGameObject = screens.Plan;
        cc.WhiteNoise = screens.WhiteNoise;
        cc.batteryText = screens.Batteries;
        cc.rEnergy = screens.BatteryNotice;
    }
}
