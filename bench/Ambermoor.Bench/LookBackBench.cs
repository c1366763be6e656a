using System.Diagnostics;
using System.Globalization;

namespace Ambermoor.Bench;

/// <summary>
/// SEE WHAT HAPPENED's wait: a run recorded as the window records it (from the boot, consent given,
/// START on the title, the desktop's ads, an idle guard at the desk until it is lost), then played
/// again from its recording up to 8 s before the loss, as the lose screen does, several times in
/// the same process: the scene loads and the frames apart. Beside it, the recorded run's own frames
/// in the same process, whose frame rate the catch-up's is read against.
/// </summary>
public static class LookBackBench
{
    private const int Repeats = 5;
    /// <summary>When the bench presses START on the title, and when the guard sits down: a person's pace.</summary>
    private const int StartAt = 700, GuardFrom = 760;

    public static int Run(int seed)
    {
        var (recording, loss, recordSeconds, shadowed) = Record(seed);
        int target = loss.Frame - LookBack.Frames;
        var scenes = new Dictionary<int, string>();
        var loads = new List<double>();
        var frames = new List<double>();
        var totals = new List<double>();
        for (int i = 0; i < Repeats; i++)
        {
            var clock = Stopwatch.StartNew();
            var rerun = new Rerun(recording, NightStateProbe.Instance, Prepare);
            double loading = clock.Elapsed.TotalMilliseconds, playing = 0;
            // Frame by frame, so the frames that load a scene are told from the others.
            while (rerun.Frame < target && !rerun.Finished)
            {
                double before = clock.Elapsed.TotalMilliseconds;
                rerun.Step();
                double took = clock.Elapsed.TotalMilliseconds - before;
                if (rerun.Runtime.Scenes.CurrentName != SceneOf(rerun.Frame - 1, scenes)) loading += took;
                else playing += took;
                scenes[rerun.Frame] = rerun.Runtime.Scenes.CurrentName;
            }
            if (rerun.Difference is { } difference) throw new InvalidOperationException(difference);
            loads.Add(loading);
            frames.Add(playing);
            totals.Add(clock.Elapsed.TotalMilliseconds);
        }
        double load = Median(loads), play = Median(frames), all = Median(totals);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"""
            Look back, seed {seed}: lost to {loss.Kind} at frame {loss.Frame}; played again to frame {target} ({Repeats} times, medians)
              scene loads (boot, loading, menu, night): {load:F0} ms
              the other frames up to the look back:    {play:F0} ms ({target / (play / 1000):F0} frames per second)
              in all:                                  {all:F0} ms (goal: well under a second)
              the recorded run, guard and first compile included: {recordSeconds * 1000:F0} ms
            The shadow that followed the run {RunShadow.Lag} frames behind, asked at the loss to stand there (as the game does):
              from the ask to standing there:          {shadowed.TotalMilliseconds:F0} ms
              load average:                  {File.ReadAllText("/proc/loadavg").Trim()}
            """));
        return 0;
    }

    private static void Prepare(Runtime runtime)
    {
        DesktopAdServices.Register(runtime);
        GameScenes.AddTo(runtime.Scenes);
    }

    private static (Recording, NightLoss, double, TimeSpan) Record(int seed)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.GdprChecked, 1);
        store.SetInt(SaveKeys.GdprConfirmed, 1);
        store.SetInt(SaveKeys.GameMode, 3);
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, Store = store });
        var runtime = host.Runtime;
        Prepare(runtime);
        var recorder = new InputRecorder(runtime, NightStateProbe.Instance, "bench", seed, SceneNames.Boot);
        recorder.Attach();
        var shadow = new RunShadow(recorder.Recording, NightStateProbe.Instance, Prepare);
        runtime.LoadSceneNow(SceneNames.Boot);
        var guard = new AutoPlayer(() => GuardPolicy.Create("idle")!, keepPlaying: false);
        var clock = Stopwatch.StartNew();
        host.RunUntil(() =>
        {
            shadow.HandOver();
            // A person's pace: the shadow follows while the night is played, not all at once at its end.
            if (host.Frame % 60 == 0) Thread.Sleep(2);
            if (host.Frame + 1 == StartAt) runtime.Ui.ClickButton(runtime.Ui.FindButton(MenuButtons.StartNormal));
            // The night's opening ad is closed as a person closes it.
            if (host.Frame + 1 > StartAt && runtime.IsSuspended) runtime.Keys.Tap(Key.Escape);
            if (host.Frame + 1 >= GuardFrom) guard.BeforeFrame(runtime);
            return runtime.Objects.FindOfType<ControlCam>()?.Loss is { } lost && host.Frame > lost.Frame;
        }, 30_000);
        double seconds = clock.Elapsed.TotalSeconds;
        var loss = runtime.Objects.FindOfType<ControlCam>()?.Loss ?? throw new InvalidOperationException("the idle guard was not lost within the frames allowed");
        var stood = shadow.StandAt(loss.Frame - LookBack.Frames, loss.Frame).GetAwaiter().GetResult();
        if (stood.Difference is { } difference) throw new InvalidOperationException(difference);
        return (recorder.Recording.Until(loss.Frame), loss, seconds, stood.CatchUp);
    }

    private static string? SceneOf(int frame, Dictionary<int, string> scenes) => scenes.GetValueOrDefault(frame);

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
