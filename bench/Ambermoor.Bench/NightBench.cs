using System.Diagnostics;
using System.Globalization;

namespace Ambermoor.Bench;

/// <summary>
/// The real night scene on the headless host, with an automatic guard at the desk: one whole
/// night, 12,001 frames from the start button, timed frame by frame. Bytes and collections are
/// counted from <see cref="SettleFrames"/> into the night on, inside the engine's frames only
/// (the guard's own bookkeeping is not the game's).
/// </summary>
public static class NightBench
{
    public const int NightFrames = 12_001;
    public const int SettleFrames = 600;

    public static int Run(int seed, string player)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, Store = new MemoryStore() });
        var runtime = host.Runtime;
        GameScenes.AddTo(runtime.Scenes);
        var load = Stopwatch.StartNew();
        runtime.LoadSceneNow(SceneNames.Night);
        host.Step();
        load.Stop();
        var cc = Scenes.FindOfType<ControlCam>() ?? throw new InvalidOperationException("the night scene has no night controller");
        var guard = new AutoPlayer(() => GuardPolicy.Create(player)!, keepPlaying: false);
        // The guard presses start a moment after the button shows, as a person would.
        if (!host.RunUntil(() => { guard.BeforeFrame(runtime); return cc.gameMode > 0; }, 600))
            throw new InvalidOperationException("the guard never started the night");

        var frameClock = new Stopwatch();
        double cpuStart = ThreadClock.Seconds();
        var wholeClock = Stopwatch.StartNew();
        long bytes = 0;
        int[] collections = new int[3];
        for (int i = 0; i < NightFrames; i++)
        {
            guard.BeforeFrame(runtime);
            if (i == SettleFrames) Collections(collections, -1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            frameClock.Start();
            runtime.Frame(host.FrameDelta);
            frameClock.Stop();
            if (i >= SettleFrames) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        wholeClock.Stop();
        double cpu = ThreadClock.Seconds() - cpuStart;
        Collections(collections, 1);

        double seconds = frameClock.Elapsed.TotalSeconds;
        int counted = NightFrames - SettleFrames;
        string outcome = guard.Nights.Count > 0 && !guard.Nights[0].Won
            ? string.Create(CultureInfo.InvariantCulture, $"lost to {guard.Nights[0].Cause} at hour {guard.Nights[0].Hour:F1}, the rest of the run paused")
            : cc.timer > ControlCam.NightLength ? "reached 8:00" : $"stopped at step {cc.timer}";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"""
            Night 1 headless, seed {seed}, {player} guard: {outcome}
              scene load and set-up:   {load.Elapsed.TotalMilliseconds:F0} ms
              game loop, whole night:  {seconds:F3} s for {NightFrames} frames (goal: under 0.5 s)
              processor time, guard's turns included: {cpu:F3} s
              frames per second:       {NightFrames / seconds:F0}
              time per frame:          {seconds * 1e6 / NightFrames:F1} us
              with the guard's turns:  {wholeClock.Elapsed.TotalSeconds:F3} s
              allocated per frame:     {(double)bytes / counted:F1} bytes over the last {counted} frames (goal: 0)
              collections (gen 0/1/2): {collections[0]}/{collections[1]}/{collections[2]}
            """));
        return 0;
    }

    private static void Collections(int[] counts, int sign)
    {
        for (int g = 0; g < counts.Length; g++) counts[g] += sign * GC.CollectionCount(g);
    }
}
