using System.Numerics;

namespace Ambermoor.Game.Tests.Fixtures;

/// <summary>
/// A small night on a headless host: a controller, four security cameras, the office and the
/// jumpscare view, a spot per view, the office controls, two animatronics (a knight and a ghost)
/// on a three-zone route toward the office, their spawners, a light volume and a camera volume.
/// Nothing has run yet when <see cref="Create"/> returns: the first <see cref="Step"/> runs the set-ups.
/// </summary>
public sealed class NightFixture
{
    public const int SecurityViews = 4;
    public const int Office = SecurityViews;
    public const int Jumpscare = SecurityViews + 1;
    public const float DeltaEnergy = 0.01f;

    public HeadlessHost Host { get; }
    public SoundLog Audio { get; }
    public MemoryStore Store { get; } = new();

    public ControlCam Cc = null!;
    public AudioSource Speaker = null!;
    public readonly List<SceneObject> Views = new();
    /// <summary>Camera behaviour of each view; none on the office and jumpscare views.</summary>
    public readonly List<CameraBehaviour?> Monitors = new();
    public readonly List<SceneObject> Spots = new();
    public UiImage Energy = null!;
    public UiText ClockText = null!;
    public UiText BatteryText = null!;
    public AnimationPlayer DoorRight = null!, DoorLeft = null!;
    public SceneObject DoorRightButton = null!, DoorLeftButton = null!, NextButton = null!;
    public SceneObject WinScreen = null!, LoseScreen = null!, WhiteNoise = null!, Plan = null!;
    public SceneObject BatteryIndicator = null!;
    public AudioSource BatterySound = null!;
    public readonly List<SceneObject> Zones = new();
    public botcontroller Knight = null!, Ghost = null!;
    public spawnbot KnightSpawner = null!, GhostSpawner = null!;
    /// <summary>Trigger volume tagged "light" at the office end of the route, switched off.</summary>
    public SceneObject LightVolume = null!;
    /// <summary>Trigger volume tagged "Camera" over zone 1, switched off.</summary>
    public SceneObject CameraVolume = null!;

    public static readonly AudioClip SwitchClip = Clip("switch");
    public static readonly AudioClip LookInClip = Clip("look-in");
    public static readonly AudioClip NoiseClip = Clip("white-noise");
    public static readonly AudioClip AmbientClip = Clip("ambient");
    public static readonly AudioClip BreathClip = Clip("breath");
    public static readonly AudioClip NightStartClip = Clip("night-start");
    public static readonly AudioClip BatteryClip = Clip("battery");

    /// <summary>Where each zone sits along the route (x), zone 0 farthest from the office.</summary>
    private static readonly float[] ZoneX = { 12f, 6f, 1f };

    private NightFixture(int seed)
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed, Store = Store });
        Audio = new SoundLog(Host.Runtime.Audio);
    }

    /// <summary>Builds the night; <paramref name="tweak"/> runs inside the build, so its field changes are seen at creation.</summary>
    public static NightFixture Create(int seed = 1, Action<NightFixture>? tweak = null)
    {
        var f = new NightFixture(seed);
        f.Host.Build(() =>
        {
            f.BuildRoute();
            f.BuildController();
            tweak?.Invoke(f);
        });
        return f;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of time at the host's frame length.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / Host.FrameDelta));

    /// <summary>Runs one frame that lasts no time: frame updates run, no fixed step is taken.</summary>
    public void StepWithoutTime()
    {
        double delta = Host.FrameDelta;
        Host.FrameDelta = 0;
        Step();
        Host.FrameDelta = delta;
    }

    public float TimeScale => Host.Runtime.Time.Scale;
    public float GameTime => (float)Host.Runtime.Time.Time;
    public long Draws => Host.Runtime.Random.Draws;
    public int LogCount(string text) => Host.Runtime.Log.Lines.Count(l => l.Text == text);

    /// <summary>The views shown, by index.</summary>
    public int[] ShownViews() => Enumerable.Range(0, Views.Count).Where(i => Views[i].ActiveSelf).ToArray();

    /// <summary>Runs the set-ups, then presses the start button.</summary>
    public void StartNight()
    {
        Step();
        Cc.StartGame();
    }

    /// <summary>Starts night 1 with both spawners off, for tests that let animatronics out by hand.</summary>
    public void StartNightWithoutSpawners()
    {
        KnightSpawner.Object.SetActive(false);
        GhostSpawner.Object.SetActive(false);
        StartNight();
    }

    /// <summary>Lets an animatronic out as its spawner would.</summary>
    public void Release(botcontroller bot) => bot.Object.SetActive(true);

    /// <summary>Runs frames until the next one whose number modulo <paramref name="period"/> is 1 has run.</summary>
    public void StepThroughTick(int period)
    {
        do Step(); while (Host.Frame % period != 1);
    }

    private void BuildRoute()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(6f, 0f, 0f);
        floor.Add<NavWalkableArea>(a => a.Size = new Vector3(20f, 0f, 12f));

        for (int z = 0; z < ZoneX.Length; z++)
        {
            var zone = new SceneObject($"Zone{z}");
            zone.Transform.Position = new Vector3(ZoneX[z], 0f, 0f);
            foreach (float side in new[] { 2f, -2f })
            {
                var wp = new SceneObject($"Zone{z}Point", zone.Transform);
                wp.Transform.Position = new Vector3(ZoneX[z], 0f, side);
            }
            Zones.Add(zone);
        }

        Knight = Animatronic("Knight", C.knight, BotModel.Hare, new Vector3(13f, 0f, 1f));
        Ghost = Animatronic("Ghost", C.ghost, BotModel.Foxy, new Vector3(11f, 0f, -1f));
        KnightSpawner = Spawner(Knight, cup: 3000);
        GhostSpawner = Spawner(Ghost, cup: 9000);

        LightVolume = Volume("OfficeLight", Tags.Light, new Vector3(ZoneX[2], 0f, 0f));
        CameraVolume = Volume(ObjectNames.Camera, Tags.Camera, new Vector3(ZoneX[1], 0f, 0f));
    }

    private botcontroller Animatronic(string name, int kind, BotModel model, Vector3 at)
    {
        var obj = new SceneObject(name, active: false) { Tag = Tags.Bot };
        obj.Transform.Position = at;
        obj.Add<NavAgent>(a => a.Speed = 2f);
        obj.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.4f; });
        return obj.Add<botcontroller>(b =>
        {
            b.type = kind;
            b.Model = model;
            b.isActive = true;
            b.WPzone = Zones.ToArray();
            b.countWPNeed = 2;
        });
    }

    private static spawnbot Spawner(botcontroller bot, int cup) =>
        new SceneObject(bot.Object.Name + "Spawner").Add<spawnbot>(s => { s.bot = bot.Object; s.cup = cup; });

    private static SceneObject Volume(string name, string tag, Vector3 at)
    {
        var obj = new SceneObject(name, active: false) { Tag = tag };
        obj.Transform.Position = at;
        obj.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(3f, 3f, 6f); });
        return obj;
    }

    private void BuildController()
    {
        for (int i = 0; i < SecurityViews; i++)
            AddView($"Cam{i + 1}", new Vector3(ZoneX[Math.Min(i, ZoneX.Length - 1)], 2f, i % 2 == 0 ? 6f : -6f), monitor: true);
        AddView("OfficeView", new Vector3(-2f, 1.5f, 0f), monitor: false);
        AddView("JumpscareView", new Vector3(-3f, 1.5f, 0f), monitor: false);
        Views[Office].SetActive(true);

        for (int i = 0; i < Views.Count; i++)
        {
            var spot = new SceneObject($"Spot{i}", active: false);
            spot.Add<Light>(l => l.Type = LightType.Spot);
            Spots.Add(spot);
        }

        Energy = new SceneObject("Energy").Add<UiImage>();
        ClockText = new SceneObject("Clock").Add<UiText>();
        BatteryText = new SceneObject("Batteries").Add<UiText>();
        DoorRight = Door("DoorRight");
        DoorLeft = Door("DoorLeft");
        DoorRightButton = Button("DoorRightButton");
        DoorLeftButton = Button("DoorLeftButton");
        NextButton = Button("NextNight", active: false);
        WinScreen = new SceneObject("WinScreen", active: false);
        LoseScreen = new SceneObject("LoseScreen", active: false);
        WhiteNoise = new SceneObject("WhiteNoise", active: false);
        Plan = new SceneObject("Plan");
        BatteryIndicator = new SceneObject("BatteryInsert", active: false);
        BatteryIndicator.Add<enegryInfo>();
        BatterySound = new SceneObject("BatterySound").Add<AudioSource>(s => s.Clip = BatteryClip);

        var controller = new SceneObject("Controller");
        Speaker = controller.Add<AudioSource>(s => s.Loop = true);
        Cc = controller.Add<ControlCam>(c =>
        {
            ControllerWiring.Wire(c, new ControllerSounds(SwitchClip, LookInClip, NoiseClip, AmbientClip, BreathClip, NightStartClip),
                new NightCast([Knight.Object, Ghost.Object], [KnightSpawner.Object, GhostSpawner.Object]),
                Views, Spots.Cast<SceneObject?>().ToList(), new OfficeDoors(DoorLeft, DoorRight),
                new ControllerScreens(Plan, Energy, ClockText, BatteryText, BatteryIndicator, NextButton,
                    DoorLeftButton, DoorRightButton, WhiteNoise, WinScreen, LoseScreen),
                BatterySound);
            c.deltaEnergy = DeltaEnergy;
        });
        NextButton.GetComponent<UiButton>()!.AddListener(Cc.StartGame);
    }

    private void AddView(string name, Vector3 at, bool monitor)
    {
        var view = new SceneObject(name, active: false);
        view.Transform.Position = at;
        view.Add<Camera>();
        view.Add<AudioSource>();
        CameraBehaviour? behaviour = null;
        if (monitor)
        {
            behaviour = view.Add<CameraBehaviour>(b =>
            {
                b.HareBot = Figure(view, "HareFigure");
                b.FoxyBot = Figure(view, "FoxyFigure");
                b.BearBot = Figure(view, "BearFigure");
                b.ChikenBot = Figure(view, "ChikenFigure");
            });
        }
        Views.Add(view);
        Monitors.Add(behaviour);
    }

    /// <summary>A door that swings a quarter turn in half a second.</summary>
    private static AnimationPlayer Door(string name)
    {
        var player = new SceneObject(name).Add<AnimationPlayer>();
        var open = AnimationKey.At(0f, Vector3.Zero, Vector3.Zero);
        var shut = AnimationKey.At(0.5f, Vector3.Zero, new Vector3(0f, 90f, 0f));
        player.AddClip(new AnimationClip(ClipNames.CloseDoor, open, shut));
        player.AddClip(new AnimationClip(ClipNames.OpenDoor, shut with { Time = 0f }, open with { Time = 0.5f }));
        return player;
    }

    private static SceneObject Figure(SceneObject view, string name) => new(name, view.Transform, active: false);

    private static SceneObject Button(string name, bool active = true)
    {
        var obj = new SceneObject(name, active: active);
        obj.Add<UiButton>();
        return obj;
    }

    private static AudioClip Clip(string name) => new(name, new float[4410]);
}
