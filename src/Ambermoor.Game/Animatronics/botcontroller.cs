#pragma warning disable CS8981 // lower-case names are the game's own


namespace Ambermoor.Game.Animatronics;

/// <summary>
/// One animatronic: every running frame it checks the watched camera (sighting), then walks its
/// zone's waypoints on its kind's cadence and changes zone after enough picks.
/// </summary>
public sealed partial class botcontroller : Behaviour, IFrameUpdate, ITriggerListener
{
    public ControlCam? cc;
    public int type;
    public BotModel Model;
    public bool isActive;
    public NavAgent? agent;
    public Transform[] WP = Array.Empty<Transform>();
    public Transform? CurrWP;
    public Transform? Player;
    public Transform[] TrWP = Array.Empty<Transform>();
    public SceneObject[] PlayerWP = Array.Empty<SceneObject>();
    public SceneObject[] TrWPcnst = Array.Empty<SceneObject>();
    public Transform? CurrWPT;
    public bool translate;
    public int countWp;
    public int countWPNeed;
    public int transcount;
    public bool choose;
    public float botspeed;
    public bool spot;
    internal int spotcount;
    public SceneObject[] WPzone = Array.Empty<SceneObject>();
    public int CurZone;
    public int timerchange;
    internal bool _botChecked;

    /// <summary>Frames a light keeps this animatronic from joining a pursuit.</summary>
    public const int LightRetreatFrames = 500;
    /// <summary>Frames between a knight's picks, counted on the game's frame clock: it keeps its pace every night.</summary>
    public const int KnightPickPeriod = 200;
    /// <summary>A ghost's frames between picks in night 1, and how much quicker they come every second night.</summary>
    private const int GhostFirstPeriod = 350, GhostQuickening = 50;

    protected override void SetUp() => StartC();

    /// <summary>Finds its partners and takes a random first waypoint of its zone; the agent gets no destination yet.</summary>
    public void StartC()
    {
        cc = Scenes.FindOfType<ControlCam>();
        agent = GetComponent<NavAgent>();
        WP = ZoneWaypoints(CurZone);
        if (WP.Length > 0) CurrWP = WP[Rng.Range(0, WP.Length)];
    }

    public void FrameUpdate()
    {
        if (Clock.Scale <= 0f)
        {
            Halt();
            return;
        }
        visible();
        seen();
        spotcount -= 1;
        timerchange += 1;
        if (!isActive)
        {
            Halt();
            return;
        }
        if (spot && spotcount < 0) spot = false;
        if (agent is not null) agent.IsStopped = false;

        bool pick;
        switch (type)
        {
            case C.knight: pick = Clock.FrameCount % KnightPickPeriod == 1; break;
            case C.ghost: pick = timerchange % GhostPickPeriod(GameMode) == 1; break;
            default: return; // the patrol never gives other kinds a destination
        }
        if (pick)
        {
            CurrWP = changer(WP);
            countWp += 1;
        }
        if (CurrWP is not null) agent?.SetDestination(CurrWP.Position);
        if (countWp < countWPNeed) return;
        ChangeZone();
    }

    /// <summary>Frames between a ghost's picks: 350 in night 1, quicker every second night.</summary>
    public static int GhostPickPeriod(int gameMode) => GhostFirstPeriod - gameMode / 2 * GhostQuickening;

    private int GameMode => cc?.gameMode ?? 0;

    private void ChangeZone()
    {
        if (type == C.knight) translate = true;
        int last = WPzone.Length - 1;
        if (CurZone == 0) CurZone = Math.Min(1, Math.Max(last, 0));
        if (CurZone >= 1 && CurZone < last)
        {
            if (InPursuit()) CurZone += 1;
            // Off the chase a knight steps back or stays, a ghost may also wander on toward the office.
            else CurZone += type == C.knight ? Rng.Range(-1, 1) : Rng.Range(-1, 2);
        }
        WP = ZoneWaypoints(CurZone);
        countWp = 0;
    }

    private bool InPursuit() => type switch
    {
        C.knight => Activebot.knight,
        C.ghost => Activebot.ghost,
        _ => false,
    };

    // Without a night controller (a bare patrol) the animatronic keeps its own.
    private ZoneLists? ownZones;

    private Transform[] ZoneWaypoints(int zone) =>
        zone >= 0 && zone < WPzone.Length ? (cc?.Zones ?? (ownZones ??= new ZoneLists())).Of(WPzone[zone]) : Array.Empty<Transform>();

    // A copy keeps lists of its own, not the original's.
    protected override void OnCloned() => ownZones = null;

    private void Halt()
    {
        if (agent is not null) agent.IsStopped = true;
    }

    public void TriggerEnter(Collider other)
    {
        if (other.Tag == Tags.Camera) isActive = false;
        if (other.Tag == Tags.Light) LightRetreat();
    }

    public void TriggerLeave(Collider other)
    {
        if (other.Tag == Tags.Camera) isActive = true;
    }

    /// <summary>A light pushes the animatronic back one zone and calls off its kind's pursuit for a while.</summary>
    private void LightRetreat()
    {
        spot = true;
        spotcount = LightRetreatFrames;
        Player = null;
        choose = false;
        if (CurZone >= 1) CurZone -= 1;
        WP = ZoneWaypoints(CurZone);
        switch (type)
        {
            case C.corpse: Activebot.corpse = false; break;
            case C.knight: Activebot.knight = false; break;
            case C.ghost: Activebot.ghost = false; break;
            case C.bear: Activebot.bear = false; break;
        }
    }

    /// <summary>Resets the animatronic (and every shared flag) for the next night.</summary>
    public void replay()
    {
        spot = false;
        CurZone = 0;
        countWp = 0;
        translate = false;
        Activebot.bear = false;
        Activebot.knight = false;
        Activebot.ghost = false;
        Activebot.corpse = false;
        choose = false;
        bbool.bear = false;
        bbool.knight = false;
        bbool.ghost = false;
        bbool.corpse = false;
        StartC();
        Halt();
        Object.Name = ObjectNames.Enemy;
    }
}
