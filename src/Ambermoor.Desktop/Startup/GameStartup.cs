namespace Ambermoor.Desktop.Startup;

/// <summary>
/// The services a run is made with: data directory, log file, store and platform, wired into a
/// runtime once one exists. Lines said before the runtime wait and come out first. Without a data
/// directory that takes files the game plays without saving, and says so on screen and in the log.
/// </summary>
public sealed class GameStartup : IDisposable
{
    private readonly EarlyLog early = new();
    private readonly FileLogSink? fileLog;
    private readonly string? noSaving;

    public GameStartup(LaunchOptions options, IAudioOutput audio)
    {
        Options = options;
        var choice = DataDirectory.Resolve(options.DataDir);
        DataDir = choice.Path;
        if (DataDir is null)
        {
            noSaving = $"Progress will not be saved: {choice.Problem}.";
            early.Write(LogLevel.Warning, noSaving + " Use --data-dir to choose a directory that can be written.");
            Store = new MemoryStore();
        }
        else
        {
            fileLog = FileLogSink.TryOpen(DataDir, early.Write);
            FileStore = new JsonFileStore(DataDir, early.Write);
            Store = FileStore;
        }
        StoredValueRules.Apply(Store, early.Write);
        Platform = new DesktopPlatform(early.Write);
        RuntimeOptions = new RuntimeOptions { Seed = options.Seed, Store = Store, Platform = Platform, AudioOutput = audio };
    }

    public LaunchOptions Options { get; }
    /// <summary>Where saves and the log go; null when the game plays without saving.</summary>
    public string? DataDir { get; }
    public IKeyValueStore Store { get; }
    /// <summary>The store on disk, when there is a data directory.</summary>
    public JsonFileStore? FileStore { get; }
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
        // House ads stand in for the mobile ad network on the desktop; both networks keep to the game's pacing and speak its language.
        AdUnits.Attach(runtime);
        runtime.Services.Register<IAdNetwork>(new HouseAdNetwork(runtime));
        // No Java here: the second network's adapter classes are stand-ins of ours, found by class name.
        var bridge = new StandInBridge();
        new StageAdNetwork(runtime).RegisterWith(bridge);
        runtime.Services.Register<IJavaBridge>(bridge);
        // An automatic guard sits straight down at the desk unless another scene is asked for.
        string scene = SceneCatalog.StartScene(runtime.Scenes, Options.SceneName ?? (Options.Autoplay is null ? null : SceneNames.Night));
        runtime.Log.Info($"Ambermoor starting: scene {scene}, seed {Options.Seed}, data in {DataDir ?? "memory only"}");
        runtime.LoadSceneNow(scene);
        if (noSaving is not null) ScreenNotice.Show(runtime, noSaving);
    }

    public void Dispose() => fileLog?.Dispose();
}
