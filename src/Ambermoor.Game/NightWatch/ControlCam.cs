using System.Numerics;

namespace Ambermoor.Game.NightWatch;

/// <summary>
/// The night's controller: night number, timer and clock, energy, camera views and spots, doors
/// and batteries. Every night behaviour finds this one by type and reads or changes its fields.
/// Camera switching, the office controls and the monster light live in the other parts of the class.
/// </summary>
public sealed partial class ControlCam : Behaviour, IFrameUpdate, IFixedStep
{
    public AudioClip? cam_switch;
    public AudioClip? LookInCam;
    public AudioClip? WhiteNoiseClip;
    public AudioClip? Ambient;
    public AudioClip? ScaryBreathClip;
    public AudioClip? NightStartClip;
    public List<SceneObject> enemy = new();
    public List<SceneObject?> botspawn = new();
    public List<Vector3> enemyPos = new();
    /// <summary>The performers' zone lists, made as the night comes up: performers are let out during the night.</summary>
    public readonly ZoneLists Zones = new();
    internal List<float> _cameraNoisedStarts = Enumerable.Repeat(NoNoiseYet, MaxViews).ToList();
    public List<SceneObject> cam = new();
    public CameraBehaviour? ActiveCamera;
    public List<SceneObject?> spot = new();
    public UiImage? energy;
    public float deltaEnergy;
    /// <summary>The energy unit of a Hardcore night: it replaces <see cref="deltaEnergy"/> when the night opens in Hardcore. Zero keeps <see cref="deltaEnergy"/>.</summary>
    public float deltaEnergyHardcore;
    public int activCam;
    public int gameMode;
    public SceneObject? nextBtn;
    public SceneObject? Win;
    public SceneObject? Lose;
    public int timer;
    public UiText? time;
    internal int countlight;
    public int k;
    public SceneObject? tag;
    public AnimationPlayer? doorRight;
    public AnimationPlayer? doorLeft;
    public bool closeR = false;
    public bool closeL = false;
    public SceneObject? doorR;
    public SceneObject? doorL;
    internal int countdoor = 0;
    public AudioSource? sndBattary;
    internal int _monsterLightMode = NoMonsterLight;
    internal bool _prevLightMonster;
    public SceneObject? PlanGameObject;
    public SceneObject? WhiteNoise;
    public UiText? batteryText;
    public int batteryAmount;
    public SceneObject? rEnergy;
    public bool Hardcore;

    /// <summary>Views a scene is built for; the noise starts are kept per view.</summary>
    public const int MaxViews = 13;
    /// <summary><see cref="gameMode"/> while an attacker is in the office.</summary>
    public const int AttackState = 10;
    public const int LastNight = 5;
    /// <summary>The night is won on the fixed step after this one (8:00 on the clock).</summary>
    public const int NightLength = 10000;
    /// <summary>
    /// A view's noise start before any look brought noise: further back than <see cref="NoiseWindow"/> before
    /// the game's time 0, so no view opens in white noise.
    /// </summary>
    private const float NoNoiseYet = -11.0f;
    /// <summary>Hardcore's share of the lights' cost: its lights are cheaper.</summary>
    private const float HardcoreLightShare = 0.5f;
    /// <summary>A normal night's weight on the doors' cost: a shut door drains half as much again as a lit spot.</summary>
    private const float DoorWeight = 1.5f;
    /// <summary>From this night on, reaching 8:00 writes "ControlCam 10000" to the log.</summary>
    private const int LoggedFromNight = 2;
    // The stock is read against its most: "3/5". Sixteen texts cover any stock the store lets in.
    private static readonly TextTable BatteryTexts = new(16, static n => $"{n}/{MaxBatteries}");
    /// <summary>Fixed steps the attack state runs before the lose screen.</summary>
    public const int AttackDelay = 200;

    /// <summary>Raised once a night reaches 8:00, with the number of the night survived, after the night has been wound up.</summary>
    public event Action<int>? NightSurvived;
    /// <summary>Raised each time the battery stock grows, with the new stock.</summary>
    public event Action<int>? BatteryGained;

    /// <summary>What ended this night, once it is lost; none while it runs or after a win.</summary>
    public NightLoss? Loss { get; private set; }

    /// <summary>Notes what ended the night. Two performers in one step: the one handled last, whose head is shown.</summary>
    public void RecordLoss(NightLoss loss)
    {
        if (Loss is { Kind: not LossKind.Performer }) return;
        Loss = loss with { Night = gameMode, Frame = Clock.FrameCount };
    }

    public int OfficeView => cam.Count - 2;
    public int JumpscareView => cam.Count - 1;

    /// <summary>The controller's own audio source: switch sound, ambient or white noise, breath, night start.</summary>
    private AudioSource? Speaker => GetComponent<AudioSource>();

    protected override void SetUp()
    {
        batteryAmount = Store.GetInt(SaveKeys.Battery, 0);
        BotFlagSets.MakeReady();
        for (int i = 0; i < enemy.Count; i++)
        {
            var position = enemy[i].Transform.Position;
            if (i < enemyPos.Count) enemyPos[i] = position;
            else enemyPos.Add(position);
        }
        timer = 0;
        Clock.Scale = 0f;
        nextBtn?.SetActive(true);
        activCam = OfficeView;
        Hardcore = Store.GetInt(SaveKeys.Mode, 0) != 0;
        gameMode = Hardcore ? 0 : Store.GetInt(SaveKeys.GameMode, 0);
        if (Hardcore && deltaEnergyHardcore > 0f) deltaEnergy = deltaEnergyHardcore;
        // A scene with more views than planned still gets a noise start for each.
        while (_cameraNoisedStarts.Count < cam.Count) _cameraNoisedStarts.Add(NoNoiseYet);
        Zones.Prepare(enemy);
    }

    public void StartGame()
    {
        foreach (var s in spot) s?.SetActive(false);
        if (!Hardcore) Store.SetInt(SaveKeys.GameMode, gameMode);
        gameMode += 1;
        Loss = null;
        OpenDoor(doorRight, ref closeR);
        OpenDoor(doorLeft, ref closeL);
        timer = 0;
        Clock.Scale = 1f;
        nextBtn?.SetActive(false);
        ShowViewAlone(OfficeView);
        PlayOnce(cam_switch);
        activCam = OfficeView;
        if (energy is not null) energy.FillAmount = 1f;
    }

    public void FixedStep()
    {
        if (Clock.Scale > 0f) timer += 1;
    }

    public void FrameUpdate()
    {
        if (batteryText is not null) batteryText.Text = BatteryTexts[batteryAmount];
        if (Clock.Scale <= 0f) return;

        if (energy is not null && energy.FillAmount <= 0f)
        {
            Clock.Scale = 0f;
            RecordLoss(NightLoss.Power(timer));
            ShowViewAlone(JumpscareView);
        }
        if (gameMode != AttackState)
        {
            // Door buttons belong to the office view only.
            bool inOffice = activCam == OfficeView;
            doorL?.SetActive(inOffice);
            doorR?.SetActive(inOffice);
            countlight = CountLitSpots();
            if (Clock.FrameCount % DrainTickFrames == 1) Drain();
            if (timer > NightLength) NightWon();
        }
        if (gameMode == AttackState && timer > AttackDelay)
        {
            if (Lose is not null && !Lose.ActiveInHierarchy) Lose.SetActive(true);
            Clock.Scale = 0f;
        }
        if (time is not null) time.Text = NightClock.Format(timer);
    }

    private int CountLitSpots()
    {
        int lit = 0;
        foreach (var s in spot)
            if (s is not null && s.ActiveSelf && s.GetComponent<Light>() is { Enabled: true }) lit++;
        return lit;
    }

    /// <summary>Lit spots and closed doors cost energy, scaled by the night; Hardcore weighs them lighter.</summary>
    private void Drain()
    {
        if (energy is null) return;
        energy.FillAmount -= LightDrain;
        energy.FillAmount -= DoorDrain;
    }

    /// <summary>What the lit spots take from the meter at a drain tick, as things stand now.</summary>
    public float LightDrain
    {
        get
        {
            float lights = deltaEnergy * countlight * gameMode;
            return Hardcore ? HardcoreLightShare * lights : lights;
        }
    }

    /// <summary>What the closed doors take from the meter at a drain tick, as things stand now.</summary>
    public float DoorDrain
    {
        get
        {
            float doors = deltaEnergy * countdoor * gameMode;
            return Hardcore ? doors : DoorWeight * doors;
        }
    }

    /// <summary>Frames between drain ticks: the meter drains on the frame after each hundred (1, 101, 201, ...).</summary>
    public const int DrainTickFrames = 100;

    private void NightWon()
    {
        if (gameMode == LastNight)
        {
            if (!Hardcore) Store.SetInt(SaveKeys.GameMode, 0);
            Win?.SetActive(true);
            Clock.Scale = 0f;
            NightSurvived?.Invoke(gameMode);
            return;
        }
        Clock.Scale = 0f;
        if (gameMode >= LoggedFromNight) Log.Info("ControlCam 10000");
        nextBtn?.SetActive(true);
        for (int i = 0; i < enemy.Count; i++)
        {
            var bot = enemy[i];
            MoveTo(bot, enemyPos[i]);
            bot.GetComponent<botcontroller>()?.replay();
            bot.SetActive(false);
            if (i < botspawn.Count) botspawn[i]?.SetActive(true);
        }
        NightSurvived?.Invoke(gameMode);
    }

    private static void MoveTo(SceneObject bot, Vector3 position)
    {
        if (bot.GetComponent<NavAgent>() is { } agent) agent.Warp(position);
        else bot.Transform.Position = position;
    }

    /// <summary>Shows view <paramref name="index"/> and hides every other, in index order.</summary>
    private void ShowViewAlone(int index)
    {
        for (int i = 0; i < cam.Count; i++) cam[i].SetActive(i == index);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null) Speaker?.PlayOneShot(clip);
    }

    public void EnergyCheat(int value)
    {
        if (energy is not null) energy.FillAmount += value / Percent;
    }

    private const float Percent = 100f;

    public void WinCheat() => timer = NightLength;

    public void DeleteSave()
    {
        Store.DeleteAll();
        Scenes.Load(0);
    }
}
