/*
 * Checks when the privacy button is visible and what it opens. BtnPrivacyPolicy hides its object
 * in the first frame and OnAdsLoaded shows it again; in the menu this waits until the boot has its
 * consent answer. The first test drives the component alone, the others boot a game and then load
 * the menu.
 */
namespace Ambermoor.Game.Tests.Boot;

public sealed class PrivacyButtonTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HiddenFromItsFirstFrame_ShownByOnAdsLoadedWhateverTheFlag_AndOpenPolicyDoesNothing(bool ok)
    {
        var game = new FlowHost().WithScene("Room", () => new SceneObject(MenuButtons.Privacy).Add<BtnPrivacyPolicy>());
        game.Open("Room");
        var button = game.Runtime.Objects.FindAllOfType<BtnPrivacyPolicy>(includeInactive: true).Single();
        game.Host.Step();
        Assert.False(button.Object.ActiveSelf);

        button.OnAdsLoaded(ok);
        button.OpenPolicy();
        game.Host.Step();

        Assert.True(button.Object.ActiveSelf);
        Assert.Empty(game.Platform.OpenedAddresses);
    }

    [Fact]
    public void InTheMenu_ItAppearsOnceBootHasFinished_AndATapOpensThePrivacyPolicy()
    {
        var game = BootFixture.Answered(1).Boot();
        game.Host.Step();
        game.Runtime.LoadSceneNow(SceneNames.Menu);
        game.Host.Step();

        var button = game.Runtime.Ui.FindButton(MenuButtons.Privacy);
        Assert.NotNull(button);
        Assert.True(game.Runtime.Ui.ClickButton(button));

        // The address comes from the menu's links; the component's own OpenPolicy opens nothing,
        // as the test above shows.
        Assert.Equal(new[] { MenuLinks.Default.PrivacyPolicy }, game.Platform.OpenedAddresses);
    }

    [Fact]
    public void InTheMenu_ItStaysHiddenWhileTheBootIsStillWaitingForTheAnswer()
    {
        var game = new BootFixture().Boot();
        game.Host.Step();
        game.Runtime.LoadSceneNow(SceneNames.Menu);
        // Ten frames without an answer show that the button waits for the tap and not for a short
        // delay.
        game.Host.Step(10);

        Assert.Null(game.Runtime.Ui.FindButton(MenuButtons.Privacy));

        game.Tap("PROCEED");
        game.Host.Step(2);
        Assert.NotNull(game.Runtime.Ui.FindButton(MenuButtons.Privacy));
    }
}
