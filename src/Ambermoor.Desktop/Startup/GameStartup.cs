namespace Ambermoor.Desktop.Startup;

/// <summary>
/// The services a run is made with: data directory, log file, store and platform, wired into a
/// runtime once one exists. Lines said before the runtime wait and come out first.
/// </summary>
public sealed class GameStartup : IDisposable
{
    private readonly EarlyLog early = new();
    private readonly FileLogSink? fileLog;

    public GameStartup(LaunchOptions options, IAudioOutput audio)
    {
        Options = options;
        try { DataDir = DataDirectory.Resolve(options.DataDir); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot use the data directory: {ex.Message}");
        }
        fileLog = FileLogSink.TryOpen(DataDir, early.Write);
        Store = new JsonFileStore(DataDir, early.Write);
        StoredValueRules.Apply(Store, early.Write);
        Platform = new DesktopPlatform(early.Write);
        RuntimeOptions = new RuntimeOptions { Seed = options.Seed, Store = Store, Platform = Platform, AudioOutput = audio };
    }

    public LaunchOptions Options { get; }
    public string DataDir { get; }
    public JsonFileStore Store { get; }
    public DesktopPlatform Platform { get; }
    public RuntimeOptions RuntimeOptions { get; }

    /// <summary>Adds the log sinks and the scenes to <paramref name="runtime"/> and loads the start scene.</summary>
    public void Attach(Runtime runtime)
    {
        // The console shows problems; --verbose shows every line, as the log file always does.
        runtime.Log.AddSink(ConsoleLogSink.ForProcessConsole(Options.Verbose ? LogLevel.Info : LogLevel.Warning));
        if (fileLog is not null) runtime.Log.AddSink(fileLog);
        early.AttachTo(runtime.Log);
        SceneCatalog.AddTo(runtime.Scenes);
        GameSettings.Apply(runtime);
        // House ads stand in for the mobile ad network on the desktop.
        runtime.Services.Register<IAdNetwork>(new HouseAdNetwork(runtime));
        // No Java here: the second network's adapter classes are stand-ins of ours, found by class name.
        var bridge = new StandInBridge();
        new StageAdNetwork(runtime).RegisterWith(bridge);
        runtime.Services.Register<IJavaBridge>(bridge);
        // An automatic guard sits straight down at the desk unless another scene is asked for.
        string scene = SceneCatalog.StartScene(runtime.Scenes, Options.SceneName ?? (Options.Autoplay is null ? null : SceneNames.Night));
        runtime.Log.Info($"Ambermoor starting: scene {scene}, seed {Options.Seed}, data in {DataDir}");
        runtime.LoadSceneNow(scene);
    }

    public void Dispose() => fileLog?.Dispose();
}
