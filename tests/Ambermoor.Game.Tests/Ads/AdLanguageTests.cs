/*
 * Checks that ad labels take their words from the shipped text table, and that labels already on
 * screen are rewritten when the language changes. Cell reads the expected words from the same
 * table the game uses, and TextOf reads what a named label shows, so rewording a sheet breaks
 * nothing here. Tests that switch language make their runtime current first, because Texts.Choose
 * takes no runtime argument.
 */
namespace Ambermoor.Game.Tests.Ads;

/// <summary>The desktop ads speak the interface's language, from the game's text tables, and follow a change of it while on screen.</summary>
public sealed class AdLanguageTests
{
    private static string Cell(string key, Languages language) => InterfaceTexts.Shipped.Table.GetRow(key)![language.ToString()];

    private static string TextOf(Runtime runtime, string name) =>
        runtime.Objects.FindByName(name)?.GetComponent<UiText>()?.Text ?? throw new Xunit.Sdk.XunitException($"no label '{name}'");

    [Fact]
    public void EveryWordTheAdsAskFor_HasEnglishAndRussianInTheSheets()
    {
        foreach (string key in AdTextKeys.All)
        {
            // The row is checked before its cells so that a missing key fails by name. A missing
            // column and a blank cell fail alike, since GetValueOrDefault gives null for the
            // former.
            var row = InterfaceTexts.Shipped.Table.GetRow(key);
            Assert.True(row is not null, $"no row for '{key}'");
            foreach (var language in new[] { Languages.EN, Languages.RU })
                Assert.False(string.IsNullOrWhiteSpace(row!.GetValueOrDefault(language.ToString())), $"'{key}' has no {language} text");
        }
    }

    [Fact]
    public void HouseAdsOnScreen_ChangeTheirWords_WhenTheLanguageChanges()
    {
        var rig = new AdRig();
        AdUnits.Attach(rig.Host.Runtime, new AdPacingSettings());
        var banner = rig.Network.CreateBanner("strip", rig.Network.AdaptiveBannerSize(BannerSize.FullWidth), BannerPosition.Bottom);
        banner.Load(AdRequest.Plain);
        banner.Show();
        var video = rig.Network.RewardedVideo;
        video.Load(AdRequest.Plain, "video");
        rig.Host.Step();
        video.Show();
        rig.Host.Step();
        Assert.Equal(Cell(AdTextKeys.VideoBody, Languages.EN), TextOf(rig.Host.Runtime, "AdBody"));
        Assert.Equal(Cell(AdTextKeys.More, Languages.EN), TextOf(rig.Host.Runtime, "AdMoreText"));

        rig.Host.Runtime.MakeCurrent();
        Texts.Choose(Languages.RU);
        // One frame is enough for open labels to follow; nothing is reloaded or shown again in
        // between.
        rig.Host.Step();

        Assert.Equal(Cell(AdTextKeys.VideoBody, Languages.RU), TextOf(rig.Host.Runtime, "AdBody"));
        Assert.Equal(Cell(AdTextKeys.More, Languages.RU), TextOf(rig.Host.Runtime, "AdMoreText"));
        // Removing {0} leaves the words before the number, so the check holds whatever the
        // countdown reads, as long as the placeholder ends the text.
        Assert.StartsWith(Cell(AdTextKeys.RewardIn, Languages.RU).Replace("{0}", ""), TextOf(rig.Host.Runtime, "AdCountdown"));
        rig.Click("AdClose");
        rig.Host.Step();
        Assert.Equal(Cell(AdTextKeys.Banner, Languages.RU), TextOf(rig.Host.Runtime, "AdBannerText"));
    }

    [Fact]
    public void TheTitleScreensCard_SpeaksRussian_InARussianGame()
    {
        var game = BootFixture.Answered(1);
        var bridge = new StandInBridge();
        var network = new StageAdNetwork(game.Runtime, new StageAdSettings { LoadDelay = 0f });
        network.RegisterWith(bridge);
        game.Runtime.Services.Register<IJavaBridge>(bridge);
        AdUnits.Attach(game.Runtime, new AdPacingSettings());
        game.Runtime.MakeCurrent();
        // Chosen before the menu loads, so the card is built in Russian rather than switched to
        // it.
        Texts.Choose(Languages.RU);

        game.Runtime.LoadSceneNow(SceneNames.Menu);
        game.Host.Step(5);

        Assert.Equal(Cell(AdTextKeys.WidgetBody, Languages.RU), TextOf(game.Runtime, "ApWidgetBody"));
    }
}
