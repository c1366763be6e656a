namespace Ambermoor.Game.Autoplay;

/// <summary>
/// Sits at the desk for a guard policy: presses start when the start button shows, lets the policy
/// decide ten times a game second while the night runs, and notes how each night ends. Driven by
/// the host before every frame, so it survives scene loads and needs nothing in the scene.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>The game's fixed frame rate, which the guards count their time in.</summary>
    public const int FramesPerSecond = 60;
    /// <summary>Frames between decisions: ten a second at 60 frames a second.</summary>
    public const int DecisionGap = 6;
    /// <summary>Frames the start button shows before the guard presses it, as a person would.</summary>
    public const int StartDelay = 30;

    private readonly Func<GuardPolicy> policyFactory;
    private readonly List<NightOutcome> nights = new();
    private ControlCam? cc;
    private GuardPolicy? policy;
    private GuardDesk? desk;
    private int startShownAt = -1;
    private int nextDecision;
    private int night;
    private int lastTimer;
    private int batteriesAtStart;
    private bool running;

    public AutoPlayer(Func<GuardPolicy> policyFactory, bool keepPlaying = true)
    {
        this.policyFactory = policyFactory;
        KeepPlaying = keepPlaying;
    }

    /// <summary>Whether the guard starts the next night after surviving one.</summary>
    public bool KeepPlaying { get; }
    public IReadOnlyList<NightOutcome> Nights => nights;
    /// <summary>True once a night is lost, the week is won, or a survived night ends a one-night run.</summary>
    public bool Finished { get; private set; }

    public void BeforeFrame(Runtime runtime)
    {
        if (Finished) return;
        // The controller the guard sits at stays the one found until it goes (a scene load).
        var found = cc is { IsLive: true } && cc.Object.Runtime == runtime ? cc : Scenes.FindOfType<ControlCam>();
        if (found is null) return;
        if (found != cc) Sit(runtime, found);
        if (running) Play(runtime);
        else WaitForStart(runtime);
    }

    private void Sit(Runtime runtime, ControlCam found)
    {
        cc = found;
        desk = new GuardDesk(runtime, found);
        running = false;
        startShownAt = -1;
    }

    private void WaitForStart(Runtime runtime)
    {
        if (cc!.nextBtn is not { ActiveInHierarchy: true } || cc.Win is { ActiveSelf: true }) { startShownAt = -1; return; }
        int now = runtime.Time.FrameCount;
        if (startShownAt < 0) startShownAt = now;
        if (now - startShownAt < StartDelay || !desk!.Press(NightButtons.Start)) return;
        running = true;
        night = cc.gameMode;
        policy = policyFactory();
        desk = new GuardDesk(runtime, cc, policy.ReactionTime);
        batteriesAtStart = cc.batteryAmount;
        nextDecision = now;
        lastTimer = 0;
    }

    private void Play(Runtime runtime)
    {
        var c = cc!;
        if (c.gameMode != ControlCam.AttackState) lastTimer = c.timer;
        if (NightOutcome.Read(c, night, lastTimer, Math.Max(0, batteriesAtStart - c.batteryAmount)) is { } outcome)
        {
            nights.Add(outcome);
            running = false;
            startShownAt = -1;
            Finished = !outcome.Won || !KeepPlaying || night >= ControlCam.LastNight;
            return;
        }
        if (runtime.Time.Scale <= 0f) return;
        int now = runtime.Time.FrameCount;
        if (now < nextDecision) return;
        nextDecision = now + DecisionGap;
        desk!.Look();
        policy!.Decide(desk);
    }
}
