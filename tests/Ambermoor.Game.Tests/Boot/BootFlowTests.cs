/*
 * Runs the start of the game frame by frame on a headless host, from the boot scene through the
 * consent question to the loading scene. BootFixture supplies the stored keys and taps the
 * dialogs; the tests then read the loader's state, the current scene and the store. Loading a
 * scene or tapping a button is followed by Host.Step, because the loader moves on during a frame.
 */
namespace Ambermoor.Game.Tests.Boot;

public sealed class BootFlowTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void AnswerOnRecord_NoDialog_BootFinishesInItsFirstFrame_AndOpensLoading(int confirmed, bool consent)
    {
        // Only a stored 1 counts as consent; 0 and 2 both finish the boot without it. The listener
        // goes on after the scene loads but before the first step, in time to hear the event.
        var game = BootFixture.Answered(confirmed).Boot();
        int raised = 0;
        game.Loader!.OnLoaded!.AddListener(() => raised++);

        game.Host.Step();

        Assert.True(game.Loader.IsLoaded);
        Assert.Equal(consent, game.Loader.IsGDPRConfirmed);
        Assert.Equal(SceneNames.Loading, game.Scene);
        Assert.Empty(game.Dialogs.Shown);
        game.Host.Step(120);
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(new[] { "PROCEED" }, 1)]
    [InlineData(new[] { "MORE INFO", "PROCEED" }, 1)]
    [InlineData(new[] { "MORE INFO", "DECLINE" }, 0)]
    [InlineData(new[] { "MORE INFO", "Privacy Policy", "Privacy Policy", "DECLINE" }, 0)]
    public void FirstStart_WaitsOnTheDialog_AndFinishesTheFrameAfterTheAnswer(string[] taps, int confirmed)
    {
        var game = new BootFixture().Boot();
        game.Host.Step(90);
        Assert.Equal(SceneNames.Boot, game.Scene);
        Assert.False(game.Loader!.IsLoaded);
        Assert.Equal("Grant permission to information about your device", game.Dialogs.Current!.Title);

        // A tap on Privacy Policy leaves the dialog usable, as the second tap and DECLINE need its
        // buttons. The step after the last tap is the one that finishes the boot.
        foreach (string caption in taps)
        {
            game.Tap(caption);
            game.Host.Step();
        }

        Assert.Equal(SceneNames.Loading, game.Scene);
        Assert.True(game.Loader.IsLoaded);
        Assert.Equal(confirmed == 1, game.Loader.IsGDPRConfirmed);
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(confirmed, game.Store.GetInt(SaveKeys.GdprConfirmed, -1));
        Assert.Equal(1, game.Store.GetInt(SaveKeys.GdprChecked, -1));
        Assert.Null(game.Dialogs.Current);
    }

    [Fact]
    public void ConsentIsStoredBeforeTheAnsweredFlag_EachFlushedAtOnce()
    {
        var game = new BootFixture().Boot();
        game.Host.Step();
        game.Tap("MORE INFO");
        game.Tap("DECLINE");

        // With the order reversed, a stop between the two writes would leave the question marked
        // as answered with no answer on record.
        Assert.Equal(new[] { "GDPR_CONFIRMED=0", "flush", "GDPR_CHECKED=1", "flush" }, game.Store.Writes);
    }

    [Fact]
    public void ARemovedAnswer_DoesNotMakeTheLoaderWaitAgain_ButBootAsksAgainBeforeGoingOn()
    {
        var game = BootFixture.Answered(1).Boot();
        game.Host.Step();
        var first = game.Loader!;
        int raised = 0;
        first.OnLoaded!.AddListener(() => raised++);

        // Erasing the save from a paused night goes back to the boot scene.
        game.Store.DeleteAll();
        game.Runtime.LoadSceneNow(SceneNames.Boot);
        game.Host.Step(30);

        // The first loader outlives the scene change and no second one remains, even inactive. It
        // stays loaded, so the listener added after its first finish hears nothing, yet the scene
        // waits for a new answer.
        Assert.Same(first, game.Loader);
        Assert.Single(game.Runtime.Objects.FindAllOfType<BootLoader>(includeInactive: true));
        Assert.True(first.IsLoaded);
        Assert.Equal(0, raised);
        Assert.Equal(SceneNames.Boot, game.Scene);

        game.Tap("PROCEED");
        game.Host.Step();
        Assert.Equal(SceneNames.Loading, game.Scene);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Instance_WithNoBootLoaderAround_MakesOneThatWaitsForTheAnswerLikeAnyOther()
    {
        var game = new BootFixture();
        game.Runtime.LoadSceneNow(SceneNames.Loading);
        var made = BootLoader.Instance;
        game.Host.Step(5);

        Assert.Equal("BootLoader", made.Name);
        Assert.True(made.Object.KeepAcrossLoads);
        Assert.False(made.IsLoaded);

        // Writing the keys directly takes the place of a tap: the loader finds the answer in the
        // store on the next step.
        game.Store.SetInt(SaveKeys.GdprConfirmed, 1);
        game.Store.SetInt(SaveKeys.GdprChecked, 1);
        game.Host.Step();
        Assert.True(made.IsLoaded);
        Assert.True(made.IsGDPRConfirmed);
    }

    [Fact]
    public void WithoutAnOnLoadedEvent_TheBootStillFinishes()
    {
        var game = BootFixture.Answered(1);
        game.Runtime.Scenes.Add("Bare", () => new SceneObject("Loader").Add<BootLoader>(b => b.OnLoaded = null));
        game.Runtime.LoadSceneNow("Bare");

        game.Host.Step();

        Assert.True(game.Loader!.IsLoaded);
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void OnTheDesktop_ThePluginStartUpCallsNothing_AndTheBootSceneHoldsItsStarter()
    {
        var game = BootFixture.Answered(1);
        var bridge = new RecordingJavaBridge();
        game.Runtime.Services.Register<IJavaBridge>(bridge);
        game.Platform.Platform = RunningPlatform.Desktop;
        game.Boot();
        // Finding the starter first gives the empty call list its meaning; without it nothing
        // could have called the bridge.
        Assert.NotNull(game.Runtime.Objects.FindOfType<TCManager>());

        game.Host.Step();

        Assert.Empty(bridge.Calls);
    }
}
