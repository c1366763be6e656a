using System.Numerics;

namespace Ambermoor.Game.Autoplay;

/// <summary>
/// Times the warning a night gives before it is lost: from the desk, how long whatever got into the
/// office stood in sight in the lit stretch of a doorway (the doorway and the hall end the office
/// light reaches) before it was in. Played with the idle guard, who stares at the doorways and
/// never answers, so the time is all the warning there was. Zero means it got in unseen.
/// </summary>
public sealed class DoorwayWatch
{
    /// <summary>Frames between two looks from the desk.</summary>
    private const int LookGap = AutoPlayer.DecisionGap;

    private readonly GuardEyes eyes = new();
    // Per figure: the first and the last look of its latest stretch in sight.
    private readonly Dictionary<SceneObject, (int First, int Last)> inSight = new();
    private readonly List<SceneObject> performers = new();
    private SceneObject? wanderer;
    private int lostAt = -1;
    private bool running;
    private readonly LossCause? only;

    /// <param name="only">When given, only that performer (let out at once, whatever its spawner says) or the wanderer is in the night.</param>
    public DoorwayWatch(LossCause? only = null) => this.only = only;

    /// <summary>The seconds of warning on the seeded night <paramref name="night"/>, and what got in; null when nothing did.</summary>
    public static (float Seconds, LossCause Intruder)? Measure(int seed, int night, LossCause? only = null) =>
        Watch(seed, night, only).Warning;

    /// <summary>Plays the seeded night <paramref name="night"/> with the idle guard and this watch on it.</summary>
    public static DoorwayWatch Watch(int seed, int night, LossCause? only = null)
    {
        var watch = new DoorwayWatch(only);
        var nights = new NightTrial("idle", seed, night, Hardcore: false).Play(watch.Take);
        if (nights is [{ Cause: { } cause }]) watch.Warning = (watch.WarningBefore(cause), cause);
        return watch;
    }

    /// <summary>The seconds of warning and what got in, once the watched night is over; null when nothing got in.</summary>
    public (float Seconds, LossCause Intruder)? Warning { get; private set; }

    /// <summary>Whether the wanderer ever stood in sight in a lit doorway.</summary>
    public bool WandererCameIntoSight => wanderer is not null && inSight.ContainsKey(wanderer);

    /// <summary>Takes one frame's reading; called after the guard's turn.</summary>
    public void Take(Runtime runtime)
    {
        if (lostAt >= 0 || Scenes.FindOfType<ControlCam>() is not { } cc) return;
        // The night waits paused at its start button until the guard presses it.
        running |= runtime.Time.Scale > 0f;
        if (!running) return;
        int frame = runtime.Time.FrameCount;
        bool struck = cc.gameMode == ControlCam.AttackState;
        if (struck || (runtime.Time.Scale <= 0f && cc.timer <= ControlCam.NightLength))
        {
            lostAt = frame;
            return;
        }
        if (performers.Count == 0) Cast(cc);
        if (frame % LookGap != 0 || cc.activCam != cc.OfficeView) return;
        eyes.Look(cc);
        foreach (var s in eyes.Seen)
        {
            if (s.CloseUp || !InLitDoorway(s.Position)) continue;
            int first = inSight.TryGetValue(s.Figure, out var was) && frame - was.Last <= Reaction.Memory ? was.First : frame;
            inSight[s.Figure] = (first, frame);
        }
    }

    private void Cast(ControlCam cc)
    {
        performers.AddRange(cc.enemy);
        wanderer = Scenes.FindOfType<Enemy>()?.Object;
        if (only is not { } kept) return;
        for (int i = 0; i < performers.Count; i++)
        {
            cc.botspawn[i]?.SetActive(false);
            if (IsBehind(performers[i], kept)) performers[i].SetActive(true);
        }
        if (kept != LossCause.Wanderer) wanderer?.SetActive(false);
    }

    private static bool IsBehind(SceneObject performer, LossCause cause) =>
        performer.GetComponent<botcontroller>()?.Model.ToString() == cause.ToString();

    /// <summary>Seconds the figure behind <paramref name="cause"/> stood in sight in a doorway up to the moment it got in.</summary>
    public float WarningBefore(LossCause cause)
    {
        var figure = cause == LossCause.Wanderer ? wanderer
            : performers.FirstOrDefault(p => IsBehind(p, cause));
        if (lostAt < 0 || figure is null || !inSight.TryGetValue(figure, out var seen) || lostAt - seen.Last > Reaction.Memory) return 0f;
        return (lostAt - seen.First) / (float)AutoPlayer.FramesPerSecond;
    }

    private static bool InLitDoorway(Vector3 p) =>
        GuardDesk.HallEnd(FloorPlan.WestHall).Holds(p) || GuardDesk.HallEnd(FloorPlan.EastHall).Holds(p);
}
