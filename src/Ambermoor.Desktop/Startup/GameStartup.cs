namespace Ambermoor.Desktop.Startup;

/// <summary>
/// The services a run is made with: data directory, its lock, log file, store and platform, wired
/// into a runtime once one exists. Lines said before the runtime wait and come out first. Without a
/// data directory that takes files, or with a settings file that cannot be read, the game plays
/// without saving (reading what there is), and says so on screen and in the log. A second copy on
/// one data directory stops before it touches anything there.
/// </summary>
public sealed class GameStartup : IDisposable
{
    private readonly EarlyLog early = new();
    private readonly FileLogSink? fileLog;
    private readonly DataFolderLock? folderLock;
    private readonly string? noSaving;

    /// <exception cref="StartupException">Another copy holds the data directory (<see cref="StartupException.AlreadyRunning"/>).</exception>
    public GameStartup(LaunchOptions options, IAudioOutput audio) : this(options, audio, DataDirectory.Resolve(options.DataDir)) { }

    /// <summary>With the data directory already chosen, so a test can hand in one that takes no files.</summary>
    public GameStartup(LaunchOptions options, IAudioOutput audio, DataDirectory.Choice choice)
    {
        Options = options;
        // Opened first: a file that cannot be written stops the run before it touches the data directory.
        SoundOut = options.AudioOutFile is { } wav ? OpenSoundOut(wav) : null;
        if (SoundOut is not null) audio = audio is SilentAudioOutput ? SoundOut : new SplitAudioOutput(audio, SoundOut);
        // The first line of every log says which build wrote it.
        early.Write(LogLevel.Info, BuildInfo.Banner);
        DataDir = choice.Path;
        string? folderProblem = choice.Problem;
        if (choice.Writable)
        {
            // Taken before the log turns over: a second copy must leave the first one's files alone.
            folderLock = TakeLock(choice.Path!, ref folderProblem);
            if (folderProblem is null) fileLog = FileLogSink.TryOpen(DataDir!, early.Write);
        }
        if (DataDir is null) Store = new MemoryStore();
        else
        {
            // A directory that takes no files is still read: the progress in it is the player's.
            FileStore = new JsonFileStore(DataDir, early.Write, readOnlyBecause: folderProblem);
            Store = FileStore;
        }
        if (folderProblem is not null)
        {
            noSaving = $"Progress will not be saved: {folderProblem}.";
            early.Write(LogLevel.Warning, noSaving + " Use --data-dir to choose a directory that can be written.");
        }
        else if (FileStore?.NotSaving is { } fileProblem)
        {
            noSaving = $"Progress will not be saved: {fileProblem}.";
            early.Write(LogLevel.Warning, noSaving);
        }
        StoredValueRules.Apply(Store, early.Write);
        Platform = new DesktopPlatform(early.Write);
        Replay = options.ReplayFile is { } file ? LoadReplay(file) : null;
        // A replay starts from the recorded run's seed, stored keys and scene, and leaves the player's own keys alone.
        RuntimeOptions = Replay is null
            ? new RuntimeOptions { Seed = options.Seed, Store = Store, Platform = Platform, AudioOutput = audio }
            : new RuntimeOptions { Seed = Replay.Seed, Store = StoreOf(Replay), Platform = Platform, AudioOutput = audio };
        StartScene = SceneCatalog.StartScene(Replay?.StartScene ?? options.SceneName ?? (options.Autoplay is null ? null : SceneNames.Night));
    }

    /// <summary>The WAV <c>--audio-out</c> asked for, while it is written.</summary>
    public WavAudioOutput? SoundOut { get; }

    private static WavAudioOutput OpenSoundOut(string file)
    {
        try
        {
            string full = Path.GetFullPath(file);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return new WavAudioOutput(new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write the sound to '{file}': {ex.Message.TrimEnd('.')}.");
        }
    }

    /// <summary>The recording <c>--replay</c> plays back, when there is one.</summary>
    public Recording? Replay { get; }

    /// <summary>The scene the run opens with.</summary>
    public string StartScene { get; }

    private static Recording LoadReplay(string file)
    {
        Recording recording;
        try { recording = Recording.ReadFile(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new StartupException($"Cannot play '{file}' back: {ex.Message.TrimEnd('.')}.");
        }
        if (ReplayFeed.Refusal(recording, BuildInfo.Version) is { } refusal) throw new StartupException(refusal);
        return recording;
    }

    private static MemoryStore StoreOf(Recording recording)
    {
        var store = new MemoryStore();
        foreach (var (key, value) in recording.StartKeys) store.SetInt(key, value);
        return store;
    }

    public LaunchOptions Options { get; }
    /// <summary>Where progress is read from and saved to (only read when it takes no files); null when there is none.</summary>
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
        Prepare(runtime);
        // An automatic guard sits straight down at the desk unless another scene is asked for.
        string scene = StartScene;
        runtime.Log.Info($"Ambermoor starting: scene {scene}, seed {Options.Seed}, data in {DataDir ?? "memory only"}");
        runtime.LoadSceneNow(scene);
        if (noSaving is not null) ScreenNotice.Show(runtime, noSaving);
    }

    /// <summary>What every runtime of the game gets before its start scene, a look back's own included: the scenes, the settings and the ads.</summary>
    public static void Prepare(Runtime runtime)
    {
        SceneCatalog.AddTo(runtime.Scenes);
        GameSettings.Apply(runtime);
        DesktopAdServices.Register(runtime);
    }

    /// <summary>
    /// Runs the game; an error nothing else caught is written to the log and a crash file in the data
    /// directory, the player is told in one line, and the exit code says so.
    /// </summary>
    public int RunReportingCrashes(Func<int> run)
    {
        // An error on another thread ends the process at once: it is reported on its way out.
        UnhandledExceptionEventHandler elsewhere = (_, e) => { if (e.ExceptionObject is Exception ex) ReportCrash(ex); };
        AppDomain.CurrentDomain.UnhandledException += elsewhere;
        try { return run(); }
        catch (Exception ex) when (ex is not (CommandLineException or StartupException))
        {
            ReportCrash(ex);
            return CrashReport.ExitCode;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= elsewhere;
        }
    }

    private void ReportCrash(Exception ex)
    {
        // Lines still waiting for a runtime go first, so the log tells what led up to it.
        if (fileLog is not null) foreach (var (level, text) in early.Waiting) fileLog.Write(new LogLine(level, text, 0));
        WindowsConsole.Tell(CrashReport.Write(ex, DataDir, fileLog, DateTime.Now));
    }

    /// <summary>The directory's lock; a lock file that cannot be made leaves the directory to be read only.</summary>
    private static DataFolderLock? TakeLock(string dir, ref string? problem)
    {
        try
        {
            return DataFolderLock.TryTake(dir)
                ?? throw new StartupException(DataFolderLock.HeldLine(dir), StartupException.AlreadyRunning);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"'{Path.Combine(dir, DataFolderLock.FileName)}' cannot be made ({ex.Message})";
            return null;
        }
    }

    public void Dispose()
    {
        SoundOut?.Dispose();
        fileLog?.Dispose();
        folderLock?.Dispose();
    }
}
