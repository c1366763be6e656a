/*
 * Checks that a NightLines object gives the same text as Texts.Format for its key, before and
 * after a change of language.
 */
namespace Ambermoor.Game.Tests.Hud;

public sealed class NightLinesTests
{
    [Theory]
    [InlineData("hud.night", 1)]
    [InlineData("hud.start_night", 5)]
    [InlineData("screens.night_survived", 0)]
    [InlineData("hud.night", 7)] // past the last night: written on the spot
    public void EachNightsLine_FollowsTheLanguage_ChosenAfterItWasFirstWritten(string key, int night)
    {
        _ = new HeadlessHost(new RuntimeOptions { Store = new MemoryStore() });
        var lines = new NightLines(key);
        // Read once in the first language, so that a line kept from this call would show up after
        // the switch.
        Assert.Equal(Texts.Format(key, night), lines.For(night));

        Texts.Choose(Languages.RU);

        Assert.Equal(Texts.Format(key, night), lines.For(night));
        Assert.Contains(night.ToString(System.Globalization.CultureInfo.InvariantCulture), lines.For(night));
    }
}
