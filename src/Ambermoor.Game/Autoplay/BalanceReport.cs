using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Ambermoor.Game.Autoplay;

/// <summary>
/// Plays every automatic guard through each night and mode over many seeds, side by side, and
/// sums it up as a table: how often each wins, how far it gets, what power it keeps, what gets it.
/// Hardcore also gets a run of the whole week in one go, as a player has to play it.
/// </summary>
public static class BalanceReport
{
    public sealed record Cell(string Player, string Mode, int Night, IReadOnlyList<NightOutcome> Outcomes);

    /// <summary>The mode label of the Hardcore week, played from night 1 to a loss or the sunrise.</summary>
    public const string HardcoreWeek = "hardcore week";
    /// <summary>The mode label of night 5 played with the batteries a guard finds after winning nights 1 to 4.</summary>
    public const string WithFoundBatteries = "normal, 4 batteries";

    /// <summary>The stock a guard who won every earlier night holds at the start of <paramref name="night"/>: one battery found per night.</summary>
    public static int BatteriesFoundBefore(int night) => Math.Clamp(night - 1, 0, ControlCam.MaxBatteries);

    /// <summary>
    /// Every player, each night in each mode with an empty battery stock, night 5 again with the
    /// batteries found on the way, and the Hardcore week, where batteries are found as it goes.
    /// <paramref name="reactionTime"/>, when given, is every guard's reaction time instead of its own;
    /// <paramref name="players"/>, when given, are the only guards played.
    /// </summary>
    public static IReadOnlyList<Cell> Run(int seeds, float? reactionTime = null, IReadOnlyList<string>? players = null, int? parallelism = null)
    {
        var trials = new List<(string Player, string Mode, int Night, NightTrial Trial)>();
        foreach (var player in players ?? GuardPolicy.Names)
        {
            for (int night = 1; night <= ControlCam.LastNight; night++)
                for (int seed = 1; seed <= seeds; seed++)
                {
                    trials.Add((player, "normal", night, new NightTrial(player, seed, night, Hardcore: false, ReactionTime: reactionTime)));
                    trials.Add((player, "hardcore", night, new NightTrial(player, seed, night, Hardcore: true, ReactionTime: reactionTime)));
                }
            for (int seed = 1; seed <= seeds; seed++)
            {
                int last = ControlCam.LastNight;
                trials.Add((player, WithFoundBatteries, last, new NightTrial(player, seed, last, Hardcore: false, Batteries: BatteriesFoundBefore(last), ReactionTime: reactionTime)));
                trials.Add((player, HardcoreWeek, 0, new NightTrial(player, seed, 1, Hardcore: true, WholeWeek: true, ReactionTime: reactionTime)));
            }
        }

        var results = new ConcurrentDictionary<int, IReadOnlyList<NightOutcome>>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallelism ?? Environment.ProcessorCount };
        Parallel.For(0, trials.Count, options, i => results[i] = trials[i].Trial.Play());

        return trials.Select((t, i) => (t, i))
            .GroupBy(x => (x.t.Player, x.t.Mode, x.t.Night))
            .Select(g => new Cell(g.Key.Player, g.Key.Mode, g.Key.Night, g.SelectMany(x => WeekOrNight(x.t.Mode, results[x.i])).ToList()))
            .ToList();
    }

    // A week counts as one outcome: won only if its last night was night 5 and won.
    private static IEnumerable<NightOutcome> WeekOrNight(string mode, IReadOnlyList<NightOutcome> nights)
    {
        if (mode != HardcoreWeek) return nights.Take(1);
        if (nights.Count == 0) return Array.Empty<NightOutcome>();
        var last = nights[^1];
        return new[] { last with { Hour = (nights.Count - 1) * 8 + last.Hour } };
    }

    public static string Format(IReadOnlyList<Cell> cells, int seeds, float? reactionTime = null)
    {
        var causes = Enum.GetValues<LossCause>();
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"Balance over {seeds} seeds a cell (hours reached: of 8 a night, of 40 for the week)");
        if (reactionTime is { } r) sb.Append(CultureInfo.InvariantCulture, $", every guard reacting in {r:0.##} s");
        sb.Append("\n\n");
        sb.Append("| player | mode | night | wins | mean hour | power left on wins |");
        foreach (var c in causes) sb.Append(' ').Append(c.ToString().ToLowerInvariant()).Append(" |");
        sb.Append('\n').Append("|---|---|---|---|---|---|").Append(string.Concat(causes.Select(_ => "---|"))).Append('\n');
        foreach (var cell in cells)
        {
            var o = cell.Outcomes;
            var wins = o.Where(x => x.Won).ToList();
            string night = cell.Mode == HardcoreWeek ? "1-5" : cell.Night.ToString(CultureInfo.InvariantCulture);
            sb.Append(CultureInfo.InvariantCulture,
                $"| {cell.Player} | {cell.Mode} | {night} | {Percent(wins.Count, o.Count)} | {Mean(o.Select(x => x.Hour)):F1} | {(wins.Count > 0 ? Percent(wins.Average(x => x.PowerLeft)) : "-")} |");
            foreach (var c in causes) sb.Append(CultureInfo.InvariantCulture, $" {o.Count(x => x.Cause == c)} |");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    private static double Mean(IEnumerable<float> values) => values.DefaultIfEmpty(0f).Average();
    private static string Percent(int part, int whole) => whole == 0 ? "-" : Percent((double)part / whole);
    private static string Percent(double fraction) => string.Create(CultureInfo.InvariantCulture, $"{fraction * 100:F0}%");
}
