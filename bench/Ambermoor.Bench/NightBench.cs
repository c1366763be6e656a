using System.Diagnostics;
using System.Globalization;

namespace Ambermoor.Bench;

/// <summary>
/// The real night scene on the headless host, with an automatic guard at the desk: one whole
/// night, 12,001 frames from the start button, timed frame by frame. Bytes and collections are
/// counted from <see cref="SettleFrames"/> into the night on, inside the engine's frames only
/// (the guard's own bookkeeping is not the game's; its bytes are shown apart, since they slow the balance run). The same night is then played once more in
/// the same process, whose code the first night has compiled: the difference is the runtime's
/// warm-up, not the game's.
/// </summary>
public static class NightBench
{
    public const int NightFrames = 12_001;
    public const int SettleFrames = 600;

    private sealed record Result(string Outcome, double LoadMs, double Seconds, double Cpu, double WithGuard, double BytesPerFrame, double GuardBytesPerFrame, int[] Collections);

    public static int Run(int seed, string player)
    {
        var first = PlayNight(seed, player);
        var again = PlayNight(seed, player);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"""
            Night 1 headless, seed {seed}, {player} guard: {first.Outcome}
              scene load and set-up:   {first.LoadMs:F0} ms
              game loop, whole night:  {first.Seconds:F3} s for {NightFrames} frames (goal: under 0.5 s)
              processor time, guard's turns included: {first.Cpu:F3} s
              frames per second:       {NightFrames / first.Seconds:F0}
              time per frame:          {first.Seconds * 1e6 / NightFrames:F1} us
              with the guard's turns:  {first.WithGuard:F3} s
              allocated per frame:     {first.BytesPerFrame:F2} bytes over the last {NightFrames - SettleFrames} frames, {first.BytesPerFrame * (NightFrames - SettleFrames):F0} bytes in all (goal: 0)
              the guard's turns:       {first.GuardBytesPerFrame:F2} bytes a frame besides, {first.GuardBytesPerFrame * (NightFrames - SettleFrames):F0} in all
              collections (gen 0/1/2): {first.Collections[0]}/{first.Collections[1]}/{first.Collections[2]} (the guard's garbage included)
            The same night again in this process, its code already compiled: {again.Outcome}
              game loop, whole night:  {again.Seconds:F3} s ({NightFrames / again.Seconds:F0} frames per second)
              allocated per frame:     {again.BytesPerFrame:F2} bytes ({again.BytesPerFrame * (NightFrames - SettleFrames):F0} in all), the guard's turns {again.GuardBytesPerFrame:F2} besides ({again.GuardBytesPerFrame * (NightFrames - SettleFrames):F0} in all)
            """));
        return 0;
    }

    private static Result PlayNight(int seed, string player)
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
        long bytes = 0, guardBytes = 0;
        int[] collections = new int[3];
        for (int i = 0; i < NightFrames; i++)
        {
            if (i == SettleFrames) Collections(collections, -1);
            long turn = GC.GetAllocatedBytesForCurrentThread();
            guard.BeforeFrame(runtime);
            long before = GC.GetAllocatedBytesForCurrentThread();
            frameClock.Start();
            runtime.Frame(host.FrameDelta);
            frameClock.Stop();
            if (i >= SettleFrames)
            {
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                guardBytes += before - turn;
            }
        }
        wholeClock.Stop();
        double cpu = ThreadClock.Seconds() - cpuStart;
        Collections(collections, 1);

        string outcome = guard.Nights.Count > 0 && !guard.Nights[0].Won
            ? string.Create(CultureInfo.InvariantCulture, $"lost to {guard.Nights[0].Cause} at hour {guard.Nights[0].Hour:F1}, the rest of the run paused")
            : cc.timer > ControlCam.NightLength ? "reached 8:00" : $"stopped at step {cc.timer}";
        return new Result(outcome, load.Elapsed.TotalMilliseconds, frameClock.Elapsed.TotalSeconds, cpu,
            wholeClock.Elapsed.TotalSeconds, (double)bytes / (NightFrames - SettleFrames), (double)guardBytes / (NightFrames - SettleFrames), collections);
    }

    private static void Collections(int[] counts, int sign)
    {
        for (int g = 0; g < counts.Length; g++) counts[g] += sign * GC.CollectionCount(g);
    }
}
