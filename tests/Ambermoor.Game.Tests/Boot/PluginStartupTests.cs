/*
 * Checks which Java calls TCManager and APManager make at start, on which thread and in what
 * order. Android() opens a scene with the components, a host step runs them, and the work they
 * post stays queued until RunUiThread. The bridge records each call as text beginning with "main:"
 * or "ui:", and OnMainThread lists what is expected before the queued part.
 */
namespace Ambermoor.Game.Tests.Boot;

public sealed class PluginStartupTests
{
    private const string Plugin = "com.quillfen.ambermoor.Runable";
    private const string Gdpr = "com.quillfen.ambermoor.ApGDPRInitializer";
    private const string Activity = RecordingJavaBridge.ActivityClass;

    private readonly RecordingJavaBridge bridge = new();
    private readonly FlowHost game = new();

    private FlowHost Android(bool withApManager)
    {
        game.Platform.Platform = RunningPlatform.Android;
        game.Runtime.Services.Register<IJavaBridge>(bridge);
        game.WithScene("Start", () =>
        {
            // TCManager is added first, so it has to give way to an APManager that does not exist
            // yet when it is created.
            new SceneObject("TCManager").Add<TCManager>();
            if (withApManager) new SceneObject("APManager").Add<APManager>();
        });
        game.Open("Start");
        return game;
    }

    /// <summary>
    /// The number after # tells the bridge's objects apart: the activity is 1 and the runnable 2.
    /// Looking up a class takes no number, so the runnable stays #2 with or without the consent
    /// class.
    /// </summary>
    private static string[] OnMainThread(bool gdpr) => new[]
    {
        $"main: FindClass {AndroidPlayer.ClassName}()",
        $"main: GetStatic {AndroidPlayer.ClassName}.{AndroidPlayer.ActivityField}()",
        $"main: FindClass {Plugin}()",
    }.Concat(gdpr ? new[] { $"main: FindClass {Gdpr}()" } : Array.Empty<string>()).Concat(new[]
    {
        "main: Runnable java.lang.Runnable()",
        $"main: Call {Activity}.runOnUiThread(java.lang.Runnable#2)",
    }).ToArray();

    [Fact]
    public void TCManagerAlone_PostsRunToTheUiThread_WithTheActivity_AndReturnsAtOnce()
    {
        Android(withApManager: false).Host.Step();

        Assert.Equal(OnMainThread(gdpr: false), bridge.Calls.Select(c => c.ToString()));
        Assert.Equal(1, bridge.PostedCount);

        bridge.RunUiThread();

        // Skipping the main-thread calls leaves just what the posted runnable did.
        var deferred = bridge.Calls.Skip(OnMainThread(false).Length).ToList();
        Assert.Equal(new[] { $"ui: CallStatic {Plugin}.run({Activity}#1)" }, deferred.Select(c => c.ToString()));
        Assert.DoesNotContain(bridge.Calls, c => c.Target == Gdpr);
    }

    [Fact]
    public void WithAnAPManager_TheTCManagerStandsDown_AndRunComesBeforeTheConsentInitialiser()
    {
        Android(withApManager: true).Host.Step();

        Assert.Null(game.Runtime.Objects.FindByName("TCManager"));
        Assert.Equal(OnMainThread(gdpr: true), bridge.Calls.Select(c => c.ToString()));

        bridge.RunUiThread();

        var deferred = bridge.Calls.Skip(OnMainThread(true).Length).Select(c => c.ToString());
        // All three calls come from the single runnable posted above, which is what fixes their
        // order.
        Assert.Equal(new[]
        {
            $"ui: CallStatic {Plugin}.run({Activity}#1)",
            $"ui: CallStatic {Gdpr}.getInstance()",
            $"ui: Call {Gdpr}.initAndShowApGdpr({Activity}#1)",
        }, deferred);
    }

    [Fact]
    public void LoadingTheSceneAgain_StartsThePluginAgain()
    {
        Android(withApManager: false).Host.Step();
        game.Open("Start");
        game.Host.Step();
        // Both loads have posted by now, so one pass over the queue runs the two runnables.
        bridge.RunUiThread();

        Assert.Equal(2, bridge.Calls.Count(c => c.Member == "run" && c.OnUiThread));
    }

    [Theory]
    [InlineData(RunningPlatform.Desktop, true)]
    [InlineData(RunningPlatform.Headless, false)]
    public void NotOnAndroid_NeitherComponentCallsTheJavaSide(RunningPlatform platform, bool withApManager)
    {
        Android(withApManager);
        // The scene is already open, but its components read the platform when the first frame
        // runs, so changing it here still counts.
        game.Platform.Platform = platform;
        game.Host.Step();

        Assert.Empty(bridge.Calls);
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
