using System.Diagnostics;
using System.Globalization;

namespace Ambermoor.Bench;

/// <summary>
/// Frames per second of the headless host on a busy scene, and bytes allocated per frame once it
/// has warmed up (the goal is none). Usage: dotnet run -c Release --project bench/Ambermoor.Bench [-- FRAMES]
/// </summary>
public static class Program
{
    private const int WarmUpFrames = 600;

    public static int Main(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 6000;
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        host.Runtime.Scenes.Add("Bench", BenchScene.Build);
        host.Runtime.LoadSceneNow("Bench");
        host.Step(WarmUpFrames);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        int gcBefore = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        int contacts = host.Runtime.Objects.FindAllOfType<TriggerCounter>().Sum(t => t.Enters);
        double seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"""
            Headless host, {BenchScene.Movers + BenchScene.Props} objects ({BenchScene.Movers} moving), {BenchScene.Triggers} triggers, {frames} frames after {WarmUpFrames} to warm up
              frames per second:     {frames / seconds:F0}
              time per frame:        {seconds * 1e6 / frames:F1} us
              allocated per frame:   {(double)bytes / frames:F1} bytes (goal: 0)
              gen-0 collections:     {GC.CollectionCount(0) - gcBefore}
              trigger enters seen:   {contacts}
            """));
        return 0;
    }
}
