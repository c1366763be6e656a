using System.Diagnostics;
using System.Globalization;

namespace Ambermoor.Desktop.Cli;

/// <summary>The balance report from the command line: plays the grid headless and prints the table.</summary>
public static class BalanceRun
{
    public static int Run(int seeds, float? reactionTime = null, string? player = null)
    {
        var clock = Stopwatch.StartNew();
        var cells = BalanceReport.Run(seeds, reactionTime, player is null ? null : new[] { player });
        Console.Write(BalanceReport.Format(cells, seeds, reactionTime));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"\n{cells.Sum(c => c.Outcomes.Count)} runs in {clock.Elapsed.TotalSeconds:F1} s on {Environment.ProcessorCount} cores."));
        return 0;
    }
}
