namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// The night: the building, its cameras and spots, the office with its doors, four performers with
/// their spawners, the wanderer, the jumpscare, and the guard's interface, all wired to the night
/// controller and the game state manager.
/// </summary>
public static class NightScene
{
    /// <summary>Energy unit of every cost, tuned with the balance report: a careful guard ends night 1 with three quarters of the meter, and a guard who never opens a camera runs dry on night 3.</summary>
    public const float EnergyUnit = 0.0056f;
    /// <summary>
    /// Energy unit of a Hardcore night. Hardcore weighs doors and lights lighter, and its week is
    /// played in one go, so with the same unit five nights in a row were won more often than a
    /// single night 5; its own unit brings the week down to a run few guards finish.
    /// </summary>
    public const float HardcoreEnergyUnit = 0.014f;

    public static SceneDefinition Definition { get; } = new(SceneNames.Night, Build);

    private static void Build()
    {
        var render = Runtime.Current.Render;
        render.Ambient = new Colour(0.09f, 0.08f, 0.08f);
        // The fog's distances come from its own object as the night opens.
        render.FogEnabled = true;
        render.FogColour = Colour.Rgb(22, 21, 25);

        // The state manager is set up before the night controller, so the night opens paused at its start button.
        var gm = new SceneObject("Game Manager").Add<GameManager>();
        var controller = new SceneObject("Night Controller");
        // The hum runs from the moment the office opens; camera switches swap it for static and back.
        controller.Add<AudioSource>(a =>
        {
            a.Clip = GameSounds.AmbientHum;
            a.Loop = true;
            a.PlayOnEnable = true;
        });
        var cc = controller.Add<ControlCam>();
        controller.Add<BatteryFinder>(f => f.cc = cc);
        var pause = new SceneObject("Pause").Add<PauseToggle>(p => p.cc = cc);
        controller.Add<NightKeys>(k => { k.cc = cc; k.pause = pause; });

        var building = BuildingBuilder.Build();
        var monitor = PropsBuilder.Build();
        AtmosphereBuilder.Build(building);
        WallClockBuilder.Build();
        var views = ViewsBuilder.Build(GameSounds.LookInSting);
        var doors = OfficeBuilder.Build(GameSounds.DoorClose, GameSounds.DoorOpen, GameSounds.DoorBang);
        var cast = CastBuilder.Build();
        var killLight = AttackBuilder.Build(cc, views.Jumpscare, GameSounds.Scream, GameSounds.Footsteps);
        HouseTextStyles.Table(HouseTextStyles.Night());
        var hud = HudBuilder.Build(cc, gm, pause);
        // Nothing of the guard's screens shows over the fright, lost signal, hints and cards included.
        var overFright = new[] { hud.Plan, hud.WhiteNoise, hud.Hints, hud.Cards };
        views.Jumpscare.Add<HideWhenShown>(h => h.targets.AddRange(overFright));
        killLight.Add<HideWhenShown>(h => h.targets.AddRange(overFright));
        foreach (var feed in views.Feeds) feed.SignalLost = hud.WhiteNoise;
        controller.Add<FeedStamp>(f => { f.cc = cc; f.feeds = views.Feeds; });
        monitor.Object.Add<FeedScreen>();
        monitor.Object.Add<MonitorFeed>(m => m.cc = cc);
        StrangeThingsBuilder.Build(views.Views, views.Jumpscare);
        IntroCardBuilder.Build(hud.Cards, cc);
        var batterySpeaker = new SceneObject("Battery Speaker").Add<AudioSource>(a => a.Clip = GameSounds.BatteryInsert);

        ControllerWiring.Wire(cc, ControllerSounds.Night, cast, views.Views, views.Spots, doors,
            new ControllerScreens(hud.Plan, hud.Energy, hud.Clock, hud.Batteries, hud.Battery, hud.StartButton,
                hud.LeftDoor, hud.RightDoor, hud.WhiteNoise, hud.Win, hud.Lose),
            batterySpeaker);
        cc.enemyPos = cast.Performers.Select(p => p.Transform.Position).ToList();
        cc.deltaEnergy = EnergyUnit;
        cc.deltaEnergyHardcore = HardcoreEnergyUnit;

        gm.screenGame = hud.Plan;
        gm.screenPause = hud.PauseScreen;
        gm.screenWin = hud.Win;
        gm.screenLose = hud.Lose;
        gm.PauseButton = hud.PauseButton;
        gm.star = HudIcons.StarRows;
        pause.pauseScreen = hud.PauseScreen;
    }
}
