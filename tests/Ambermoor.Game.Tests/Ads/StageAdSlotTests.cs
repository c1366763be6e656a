/*
 * Checks when the title screen's card and the loading screen's banner of the second network come
 * and go as pages, popups and scenes change. The constructor registers the Java bridge before any
 * scene loads, so the scenes' own scripts create the ads and the tests merely step frames and
 * click buttons. The half-second load delay equals 30 frames, which sets the waits.
 */
namespace Ambermoor.Game.Tests.Ads;

public sealed class StageAdSlotTests
{
    private readonly BootFixture game = BootFixture.Answered(1);
    private readonly StageAdNetwork network;

    public StageAdSlotTests()
    {
        var bridge = new StandInBridge();
        network = new StageAdNetwork(game.Runtime, new StageAdSettings { LoadDelay = 0.5f });
        network.RegisterWith(bridge);
        game.Runtime.Services.Register<IJavaBridge>(bridge);
    }

    /// <summary>
    /// SingleOrDefault throws if two ads are on screen, so each read also checks that there is at
    /// most one.
    /// </summary>
    private StageAd? OnScreen => network.Ads.SingleOrDefault(a => a.OnScreen);

    [Fact]
    public void TheTitleScreensCard_ShowsOnceLoaded_LeavesWithItsPageOrUnderAPopup_AndAFreshOneComesBack()
    {
        game.Runtime.LoadSceneNow(SceneNames.Menu);
        // Ten frames are 0.17 s, short of the load delay; the 40 after them bring the total to
        // 0.83 s.
        game.Host.Step(10);
        Assert.Null(OnScreen);

        game.Host.Step(40);
        var first = Assert.IsType<StageWidget>(OnScreen);

        Assert.True(game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton(MenuButtons.LevelSelect)));
        game.Host.Step(2);
        Assert.Null(OnScreen);
        // Leaving the page destroys the card instead of hiding it, which is why a different object
        // is expected on return.
        Assert.Equal(StageAdState.Destroyed, first.State);

        Assert.True(game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton(MenuButtons.Back)));
        game.Host.Step(60);
        var second = Assert.IsType<StageWidget>(OnScreen);
        Assert.NotSame(first, second);

        Assert.True(game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton(MenuButtons.RateGame)));
        game.Host.Step(2);
        Assert.Null(OnScreen);
    }

    [Fact]
    public void TheTitleScreensCard_ClosedByItsX_StaysAwayTenMinutes_AcrossPanelsAndScenes()
    {
        game.Runtime.Services.Register(new AdPacing(game.Runtime, AdUnits.Pacing));
        bool Press(string name) => game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton(name));
        game.Runtime.LoadSceneNow(SceneNames.Menu);
        game.Host.Step(60);
        Assert.IsType<StageWidget>(OnScreen);

        Assert.True(Press(StageWidget.CloseButtonName));
        game.Host.Step(2);
        Assert.Null(OnScreen);

        foreach (string[] round in new[] { new[] { MenuButtons.LevelSelect, MenuButtons.Back }, new[] { MenuButtons.Settings, MenuButtons.SettingsBack } })
        {
            foreach (string button in round)
            {
                Assert.True(Press(button), button);
                // Ninety frames are three times the load delay, so a card that was allowed would
                // have appeared by now.
                game.Host.Step(90);
            }
            Assert.Null(OnScreen);
        }
        game.Runtime.LoadSceneNow(SceneNames.Loading);
        game.Host.Step(2);
        game.Runtime.LoadSceneNow(SceneNames.Menu);
        game.Host.Step(90);
        Assert.Null(OnScreen);
        // While the placement is held back, the load is answered as a failure, and this line shows
        // that the card was asked for and refused.
        Assert.Contains(game.Runtime.Log.Lines, l => l.Text.EndsWith("the widget ad did not load (No fill).", StringComparison.Ordinal));

        // Ten minutes on, the title screen brings a card again.
        game.Host.FrameDelta = 0.25;
        game.Host.Step((int)(AdUnits.Pacing.ClosedPlacementSeconds * 4));
        game.Host.FrameDelta = 1.0 / 60.0;
        // The title page asks for a card when it opens, so the test leaves it and returns once the
        // ten minutes are over.
        Assert.True(Press(MenuButtons.LevelSelect));
        game.Host.Step(2);
        Assert.True(Press(MenuButtons.Back));
        game.Host.Step(60);
        Assert.IsType<StageWidget>(OnScreen);
    }

    [Fact]
    public void TheLoadingScreensBanner_SitsAtTheBottomCentre_AndGoesWithTheScene()
    {
        game.Runtime.LoadSceneNow(SceneNames.Loading);
        game.Host.Step(50);
        var banner = Assert.IsType<StageBanner>(OnScreen);
        Assert.Equal((int)ApBanner.Gravity.BottomCenter, banner.Gravity);

        game.Runtime.LoadSceneNow(SceneNames.Menu);
        game.Host.Step(2);

        Assert.Equal(StageAdState.Destroyed, banner.State);
        Assert.False(banner.OnScreen);
    }
}
