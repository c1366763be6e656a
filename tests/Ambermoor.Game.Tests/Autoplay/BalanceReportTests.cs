/*
 * Checks one formatted row of the balance table against four hand-made nights.
 */
namespace Ambermoor.Game.Tests.Autoplay;

public sealed class BalanceReportTests
{
    [Fact]
    public void TheTable_SumsEachCell()
    {
        var outcomes = new[]
        {
            new NightOutcome(5, true, null, 8f, 0.30f, 2),
            new NightOutcome(5, true, null, 8f, 0.10f, 0),
            new NightOutcome(5, false, LossCause.Energy, 6f, 0f, 5),
            new NightOutcome(5, false, LossCause.Wanderer, 2f, 0.5f, 0),
        };
        var table = BalanceReport.Format(new[] { new BalanceReport.Cell("careful", "normal", 5, outcomes) }, seeds: 4);

        // Two wins in four give 50%, and the hours average 24 / 4 = 6.0; the 20% averages the wins
        // alone, since all four would give 22.5%.
        Assert.Contains("| careful | normal | 5 | 50% | 6.0 | 20% | 0 | 0 | 0 | 0 | 1 | 1 |", table);
    }
}
