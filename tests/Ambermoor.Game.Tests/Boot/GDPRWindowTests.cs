/*
 * Exercises the two consent dialogs behind GDPRWindow.Show: their texts and buttons, the way from
 * the short dialog to the info dialog, what an answer stores, and when nothing is shown. Tests tap
 * buttons by caption through the BootFixture, then read the outcome from its dialog queue, store,
 * opened addresses and log. The texts and statuses are reached through the window itself.
 */
namespace Ambermoor.Game.Tests.Boot;

public sealed class GDPRWindowTests
{
    private const string Policy = "https://quillfen.example/ambermoor/privacy";
    private readonly BootFixture game = new();

    /// <summary>
    /// xUnit makes a new instance of this class for each test, so no dialog or stored answer
    /// carries over. The windows are created without being handed a runtime, so the fixture's has
    /// to be current first.
    /// </summary>
    public GDPRWindowTests() => game.Runtime.MakeCurrent();

    [Fact]
    public void FreshStart_ShowsTheFirstDialog_WithItsTextsAndButtons_NotCancellable()
    {
        var window = new GDPRWindow();
        Assert.False(window.CheckingStatus);
        Assert.False(window.ConfirmationStatus);

        window.Show(Policy);

        var first = game.Dialogs.Current!;
        Assert.Equal("Grant permission to information about your device", first.Title);
        Assert.Equal(
            "We use very limited information about your device in order to customize your user experience.\n\n" +
            "By tapping \u00abProceed\u00bb you consent to share the details of your in-game activity. They will help us to make the game better and to continue the development.\n\n" +
            "Please note that you are not required to consent and you can withdraw it at any time.", first.Message);
        Assert.False(first.Cancellable);
        Assert.Equal("PROCEED", first.Button(AlertButtonRole.Positive)!.Caption);
        Assert.Equal("MORE INFO", first.Button(AlertButtonRole.Neutral)!.Caption);
        Assert.Null(first.Button(AlertButtonRole.Negative));

        game.Tap("MORE INFO");
        var info = game.Dialogs.Current!;
        Assert.Equal("More Info", info.Title);
        Assert.StartsWith("Please read our Privacy Policy and choose whether", info.Message, StringComparison.Ordinal);
        Assert.False(info.Cancellable);
        // The comparison covers order as well as captions, so rearranging the info dialog's
        // buttons fails here.
        Assert.Equal(new[] { "Privacy Policy", "DECLINE", "PROCEED" }, info.Buttons.Select(b => b.Caption));
    }

    [Fact]
    public void PrivacyPolicy_ThreeTimes_OpensTheAddressEachTime_ShowsTheInfoAgain_AndStoresNothing()
    {
        new GDPRWindow().Show(Policy);
        game.Tap("MORE INFO");

        // Each round can tap only because the round before brought the info dialog back.
        for (int i = 0; i < 3; i++)
        {
            game.Tap("Privacy Policy");
            Assert.Equal("More Info", game.Dialogs.Current!.Title);
        }

        Assert.Equal(new[] { Policy, Policy, Policy }, game.Platform.OpenedAddresses);
        Assert.Empty(game.Store.Snapshot());
        // Nothing waits behind the current dialog, so the repeated taps did not pile up copies.
        Assert.Equal(0, game.Dialogs.WaitingCount);
    }

    /// <summary>
    /// The cases are empty, blank, without a scheme, and well-formed addresses whose scheme is not
    /// a web one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("quillfen.example/privacy")]
    [InlineData("mailto:privacy@quillfen.example")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void AMissingOrBadAddress_IsNotOpened_LogsOneLine_AndTheInfoDialogComesBack(string address)
    {
        new GDPRWindow().Show(address);
        game.Tap("MORE INFO");

        game.Tap("Privacy Policy");

        Assert.Empty(game.Platform.OpenedAddresses);
        Assert.Equal("More Info", game.Dialogs.Current!.Title);
        // This counts the lines of every level but Info, so with the next check the address
        // warning is the only complaint in the log.
        Assert.Single(game.Runtime.Log.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(1, game.Warnings("The privacy policy address"));
    }

    [Fact]
    public void OnceAnswered_ShowDoesNothing_AndTheStatusesFollowTheStore()
    {
        var window = new GDPRWindow();
        window.Show(Policy);
        game.Tap("PROCEED");
        Assert.True(window.CheckingStatus);
        Assert.True(window.ConfirmationStatus);

        window.Show(Policy);
        // A second window that never saw the answer must stay silent too, which shows that the
        // answer is read from the store and not from a field of the first window.
        new GDPRWindow().Show(Policy);

        // The one entry is the dialog of the first Show; the two later calls added none.
        Assert.Single(game.Dialogs.Shown);
        Assert.Null(game.Dialogs.Current);
        Assert.Equal(new Dictionary<string, int> { [SaveKeys.GdprChecked] = 1, [SaveKeys.GdprConfirmed] = 1 }, game.Store.Snapshot());
    }

    [Fact]
    public void ReplacedTexts_AreUsedByDialogsShownAfterwards_Only()
    {
        var window = new GDPRWindow();
        window.SetShortTitle("Your data");
        window.SetShortText("Short and plain.");
        window.Show(Policy);
        // The first dialog is already up here. The info texts still take effect because that
        // dialog is made only at the tap below, while the new short text must leave the visible
        // one alone.
        window.SetInfoTitle("Details");
        window.SetInfoText("All of it.");
        window.SetShortText("Too late for the first dialog.");

        Assert.Equal(("Your data", "Short and plain."), (game.Dialogs.Current!.Title, game.Dialogs.Current.Message));
        game.Tap("MORE INFO");
        Assert.Equal(("Details", "All of it."), (game.Dialogs.Current!.Title, game.Dialogs.Current.Message));
    }
}
