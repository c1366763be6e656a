/*
 * Prints a Markdown table with one row per night and cast, a null cast being shown as "all". Run
 * goes through the nights in order; Row measures its seeds in parallel, then sorts the times so
 * that least and median can be read by position.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Ambermoor.Bench;

/// <summary>
/// The warning before a night is lost, night by night: on seeded idle nights, how long whatever got
/// in stood in sight in a lit doorway from the desk (see <see cref="DoorwayWatch"/>).
/// </summary>
public static class DoorwayBench
{
    public static int Run(int seeds)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Seconds in sight in a lit doorway before getting in, {seeds} idle nights a night and cast"));
        Console.WriteLine("| night | cast | nights lost | least | median | unseen | least per intruder |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        var casts = new LossCause?[] { null, LossCause.Foxy, LossCause.Bear, LossCause.Hare, LossCause.Chiken, LossCause.Wanderer };
        for (int night = 1; night <= ControlCam.LastNight; night++)
            foreach (var cast in casts) Row(seeds, night, cast);
        return 0;
    }

    private static void Row(int seeds, int night, LossCause? only)
    {
        {
            var times = new ConcurrentBag<(float Seconds, LossCause Intruder)>();
            // The upper bound is exclusive, so 40 seeds run as 1 to 40, finishing in no fixed
            // order.
            Parallel.For(1, seeds + 1, seed =>
            {
                // A null measure adds nothing, so "nights lost" can be lower than the number of
                // seeds.
                if (DoorwayWatch.Measure(seed, night, only) is { } t) times.Add(t);
            });
            var sorted = times.OrderBy(t => t.Seconds).ToList();
            string perIntruder = string.Join(", ", sorted.GroupBy(t => t.Intruder).OrderBy(g => g.Key)
                .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key.ToString().ToLowerInvariant()} {g.Min(t => t.Seconds):F1} s ({g.Count()})")));
            // For an even count the median is the upper middle value, index 2 of 4. With no times,
            // least and median print 0.0, told from a real zero by the count.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {night} | {(only is { } o ? o.ToString().ToLowerInvariant() + " alone" : "all")} | {sorted.Count} | {(sorted.Count > 0 ? sorted[0].Seconds : 0):F1} s | {(sorted.Count > 0 ? sorted[sorted.Count / 2].Seconds : 0):F1} s | {sorted.Count(t => t.Seconds <= 0f)} | {perIntruder} |"));
        }
    }
}
