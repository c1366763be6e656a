using System.Diagnostics;
using System.Globalization;

namespace Ambermoor.Bench;

/// <summary>
/// The real night on the headless host, as a player gets it: booted through the boot scene, whose ad
/// controller stays, with the desktop's ad networks, the night opened from the menu and every
/// full-screen ad closed as it comes. An automatic guard sits at the desk: one whole
/// night, 12,001 running frames from the start button (and any an ad holds it), timed frame by frame. Bytes and collections are
/// counted from <see cref="SettleFrames"/> into the night on, inside the engine's frames only
/// (the guard's own bookkeeping is not the game's; its bytes are shown apart, since they slow the balance run). The same night is then played once more in
/// the same process, whose code the first night has compiled: the difference is the runtime's
/// warm-up, not the game's.
/// </summary>
public static class NightBench
{
    public const int NightFrames = 12_001;
    public const int SettleFrames = 600;

    private sealed record Result(string Outcome, double LoadMs, double Seconds, double Cpu, double WithGuard, double BytesPerFrame, double GuardBytesPerFrame, int[] Collections,
        int Measured, int HeldByAds, int Allocating);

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
              allocated per frame:     {first.BytesPerFrame:F2} bytes over the last {first.Measured} frames, {first.BytesPerFrame * first.Measured:F0} bytes in all (goal: 0)
              frames that allocated:   {first.Allocating} of them (a text on screen written anew allocates; a steady frame does not)
              frames an ad held:       {first.HeldByAds}, on top of the night's own
              the guard's turns:       {first.GuardBytesPerFrame:F2} bytes a frame besides, {first.GuardBytesPerFrame * first.Measured:F0} in all
              collections (gen 0/1/2): {first.Collections[0]}/{first.Collections[1]}/{first.Collections[2]} (the guard's garbage included)
            The same night again in this process, its code already compiled: {again.Outcome}
              scene load and set-up:   {again.LoadMs:F0} ms
              game loop, whole night:  {again.Seconds:F3} s ({NightFrames / again.Seconds:F0} frames per second)
              allocated per frame:     {again.BytesPerFrame:F2} bytes ({again.BytesPerFrame * again.Measured:F0} in all, in {again.Allocating} frames), the guard's turns {again.GuardBytesPerFrame:F2} besides ({again.GuardBytesPerFrame * again.Measured:F0} in all)
            """));
        return 0;
    }

    private static Result PlayNight(int seed, string player)
    {
        var store = new MemoryStore();
        // Consent given, as on every start after the first.
        store.SetInt(SaveKeys.GdprChecked, 1);
        store.SetInt(SaveKeys.GdprConfirmed, 1);
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, Store = store });
        var runtime = host.Runtime;
        DesktopAdServices.Register(runtime);
        GameScenes.AddTo(runtime.Scenes);
        // Recorded, as every night the game plays is.
        new InputRecorder(runtime, NightStateProbe.Instance, "bench", seed, SceneNames.Boot).Attach();
        runtime.LoadSceneNow(SceneNames.Boot);
        if (!host.RunUntil(() => runtime.Scenes.CurrentName == SceneNames.Menu, 3000))
            throw new InvalidOperationException("the boot never reached the menu");
        var load = Stopwatch.StartNew();
        runtime.LoadSceneNow(SceneNames.Night);
        host.Step();
        load.Stop();
        var cc = Scenes.FindOfType<ControlCam>() ?? throw new InvalidOperationException("the night scene has no night controller");
        var guard = new AutoPlayer(() => GuardPolicy.Create(player)!, keepPlaying: false);
        // The guard presses start a moment after the button shows, as a person would.
        if (!host.RunUntil(() => { CloseFullScreenAd(runtime); guard.BeforeFrame(runtime); return cc.gameMode > 0; }, 1200))
            throw new InvalidOperationException("the guard never started the night");

        var frameClock = new Stopwatch();
        double cpuStart = ThreadClock.Seconds();
        var wholeClock = Stopwatch.StartNew();
        long bytes = 0, guardBytes = 0;
        int[] collections = new int[3];
        // The night's frames are those it runs; an open full-screen ad holds it, and those frames come on top.
        int frames = 0, heldByAds = 0, allocating = 0;
        // Booted through the menu, the fixed steps fall a frame later against the drawn ones: a frame or two more end the night.
        for (int played = 0; played < NightFrames || (played < NightFrames + 2 && cc.timer <= ControlCam.NightLength && guard.Nights.Count == 0); frames++)
        {
            if (frames == SettleFrames) Collections(collections, -1);
            long turn = GC.GetAllocatedBytesForCurrentThread();
            CloseFullScreenAd(runtime);
            guard.BeforeFrame(runtime);
            bool held = runtime.IsSuspended;
            long before = GC.GetAllocatedBytesForCurrentThread();
            frameClock.Start();
            runtime.Frame(host.FrameDelta);
            frameClock.Stop();
            if (held) heldByAds++;
            else played++;
            if (frames >= SettleFrames)
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                bytes += allocated;
                if (allocated > 0) allocating++;
                guardBytes += before - turn;
            }
        }
        int measured = frames - SettleFrames;
        wholeClock.Stop();
        double cpu = ThreadClock.Seconds() - cpuStart;
        Collections(collections, 1);

        string outcome = guard.Nights.Count > 0 && !guard.Nights[0].Won
            ? string.Create(CultureInfo.InvariantCulture, $"lost to {guard.Nights[0].Cause} at hour {guard.Nights[0].Hour:F1}, the rest of the run paused")
            : cc.timer > ControlCam.NightLength ? "reached 8:00" : $"stopped at step {cc.timer}";
        return new Result(outcome, load.Elapsed.TotalMilliseconds, frameClock.Elapsed.TotalSeconds, cpu,
            wholeClock.Elapsed.TotalSeconds, (double)bytes / measured, (double)guardBytes / measured, collections, measured, heldByAds, allocating);
    }

    /// <summary>Taps an open full-screen ad's close button, as a player does; counted with the guard's turns.</summary>
    private static void CloseFullScreenAd(Runtime runtime)
    {
        if (!runtime.IsSuspended || runtime.Objects.FindByName("AdClose")?.GetComponent<UiRect>() is not { } close) return;
        runtime.Pointer.Feed(close.ScreenRect.Centre, left: false);
        runtime.Pointer.Press(0);
        runtime.Pointer.Release(0);
    }

    private static void Collections(int[] counts, int sign)
    {
        for (int g = 0; g < counts.Length; g++) counts[g] += sign * GC.CollectionCount(g);
    }
}
