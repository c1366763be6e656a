using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>
/// The real build list on a seeded headless host with an in-memory store: load the night scene (or
/// boot first), press its buttons by name, and read the performers, views and screens back.
/// </summary>
internal sealed class NightRun
{
    public NightRun(int seed = 1, IReadOnlyDictionary<string, int>? keys = null, bool withAds = false, IAudioOutput? audio = null)
    {
        foreach (var (key, value) in keys ?? new Dictionary<string, int>()) Store.SetInt(key, value);
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed, Store = Store, AudioOutput = audio });
        if (withAds)
        {
            Ads = new HouseAdNetwork(Runtime, new HouseAdSettings { LoadDelay = 0f });
            Runtime.Services.Register<IAdNetwork>(Ads);
        }
        GameScenes.AddTo(Runtime.Scenes);
    }

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; } = new();
    public HouseAdNetwork? Ads { get; }
    public Runtime Runtime => Host.Runtime;
    public int Frame => Host.Frame;

    public ControlCam Cc => Scenes.FindOfType<ControlCam>() ?? throw new InvalidOperationException("no night controller loaded");
    public screamer Scare => Cc.cam[Cc.JumpscareView].GetComponent<screamer>()!;
    public IReadOnlyList<botcontroller> Performers => Cc.enemy.Select(e => e.GetComponent<botcontroller>()!).ToList();
    public botcontroller Performer(BotModel model) => Performers.Single(p => p.Model == model);
    public IReadOnlyList<spawnbot> Spawners => Cc.botspawn.Select(s => s!.GetComponent<spawnbot>()!).ToList();
    public float Energy => Cc.energy!.FillAmount;
    public bool Lost => Cc.gameMode == ControlCam.AttackState || Cc.Lose!.ActiveSelf || Scare.ActiveHead is { ActiveSelf: true };
    public bool Shown(string name) => Scenes.Find(name) is { ActiveInHierarchy: true };
    public int LogCount(string text) => Runtime.Log.Lines.Count(l => l.Text == text);
    public IEnumerable<string> LogTexts => Runtime.Log.Lines.Select(l => l.Text);

    /// <summary>Opens the night scene and runs its set-ups; the night waits at its start button.</summary>
    public NightRun OpenNight()
    {
        Runtime.LoadSceneNow(SceneNames.Night);
        Host.Step();
        return this;
    }

    /// <summary>Boots with the consent answer on record (which makes the ad controller and moves on), lets the first ads load, then opens the night.</summary>
    public static NightRun BootThenNight(int seed = 1, IReadOnlyDictionary<string, int>? keys = null)
    {
        var stored = new Dictionary<string, int>(keys ?? new Dictionary<string, int>())
        {
            [SaveKeys.GdprConfirmed] = 1,
            [SaveKeys.GdprChecked] = 1,
        };
        var run = new NightRun(seed, stored, withAds: true);
        run.Runtime.LoadSceneNow(SceneNames.Boot);
        Assert.True(run.Host.RunUntil(() => run.Runtime.Scenes.CurrentName == SceneNames.Loading, 10), "boot did not move on");
        run.Host.Step(3);
        return run.OpenNight();
    }

    /// <summary>Presses the start button by name, as a player would.</summary>
    public void StartNight() => Click(NightButtons.Start);

    /// <summary>Runs the paused frames of the 8:00 card, until the next night's start button is up.</summary>
    public void WaitOutTheSurvivedCard() =>
        Assert.True(PlayUntil(() => Shown(NightButtons.Start), 600), "the start button never came back after 8:00");

    public void Click(string button)
    {
        var found = Runtime.Ui.FindButton(button);
        Assert.True(Runtime.Ui.ClickButton(found), $"'{button}' could not be pressed");
    }

    /// <summary>An automatic guard at the desk for one night: it presses start itself, then plays from what the screen shows.</summary>
    public static Action<NightRun> AtTheDesk(GuardPolicy guard)
    {
        var player = new AutoPlayer(() => guard, keepPlaying: false);
        return r => player.BeforeFrame(r.Runtime);
    }

    public string StartLabel => Scenes.Find(NightButtons.Start)!.GetComponentInChildren<UiText>()!.Text;

    /// <summary>Runs frames until <paramref name="condition"/> holds, asking <paramref name="player"/> for its move every frame.</summary>
    public bool PlayUntil(Func<bool> condition, int maxFrames, Action<NightRun>? player = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            player?.Invoke(this);
            Host.Step();
        }
        return condition();
    }

    /// <summary>Whether a point is past the line of the office doors (the office wall).</summary>
    public static bool InsideOffice(Vector3 p) => p.Z < (FloorPlan.LeftDoorway.MinZ + FloorPlan.LeftDoorway.MaxZ) / 2;

    public static float DistanceToDoorway(Vector3 p, Area doorway) => Vector2.Distance(new(p.X, p.Z), new((doorway.MinX + doorway.MaxX) / 2, (doorway.MinZ + doorway.MaxZ) / 2));

    public GameManager.GameState? State => GameManager.Instance?.gameState;
}
