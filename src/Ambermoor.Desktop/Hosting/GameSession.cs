using System.Diagnostics;
using System.Globalization;

namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// What both hosts do around the frames: the frame limit, the script, batched saves, quit signals,
/// and the work at exit with its exit code.
/// </summary>
public sealed class GameSession
{
    /// <summary>Exit code of a run whose screenshot or state dump could not be written.</summary>
    public const int OutputFailed = 1;

    private readonly QuitSignals signals = new();
    private readonly GameStartup startup;
    private readonly ScriptRunner? script;
    private readonly AutoPlayer? autoplay;
    private readonly RunRecording? recording;
    private readonly ReplayFeed? replay;
    private readonly RunShadows? shadows;
    private int reported;
    // Started at the first frame, so the frame rate leaves out window and font set-up.
    private Stopwatch? wallClock;

    public GameSession(GameStartup startup, Runtime runtime, Script? script)
    {
        this.startup = startup;
        Runtime = runtime;
        // Made before the start scene loads, so the recording starts with the store the scene starts with.
        if (startup.Replay is { } played) replay = new ReplayFeed(runtime, played, NightStateProbe.Instance);
        else
        {
            recording = new RunRecording(runtime, startup.RuntimeOptions.Seed, startup.StartScene);
            // Follows the run a few seconds behind, so the lose screen's look back stands ready at once.
            shadows = new RunShadows(recording.Recording, NightStateProbe.Instance, GameStartup.Prepare);
            runtime.Services.Register(shadows);
        }
        // The lose screen's look back plays this run again in a runtime prepared the same way (a replay's too, so one watched replays).
        runtime.Services.Register(new RerunSetup(GameStartup.Prepare));
        // A replay writes nothing into the player's data folder, a report neither.
        if (startup.DataDir is { } dataDir && replay is null) runtime.Services.Register<IBugReports>(new SessionBugReports(this, dataDir));
        startup.Attach(runtime);
        if (script is not null) this.script = new ScriptRunner(runtime, script);
        if (startup.Options.Autoplay is { } player) autoplay = new AutoPlayer(() => GuardPolicy.Create(player, startup.Options.Reaction)!);
    }

    public Runtime Runtime { get; }
    public LaunchOptions Options => startup.Options;
    public string? DataDir => startup.DataDir;
    public int FramesRun => Runtime.Time.FrameCount;

    /// <summary>True while a recording plays back: the window's own input then goes nowhere.</summary>
    public bool Replaying => replay is not null;

    /// <summary>This run's recording; null while a recording plays back.</summary>
    public Recording? Recording => recording?.Recording;

    /// <summary>0, or <see cref="OutputFailed"/> once an output the user asked for could not be written.</summary>
    public int ExitCode { get; private set; }

    /// <summary>True once the game asked to quit, a quit signal came or the frame limit is reached; headless, also once the automatic guard is through.</summary>
    public bool Done => Runtime.QuitRequested || signals.Received || (Options.Frames is int n && FramesRun >= n)
        || (Options.Headless && Options.Frames is null && autoplay is { Finished: true })
        || replay is { Finished: true };

    /// <summary>Where a script's screenshot command goes; a host without a window leaves it unset.</summary>
    public Action<string>? Screenshot
    {
        set
        {
            if (script is null) return;
            script.Screenshot = value is null ? null : path =>
            {
                PictureDue = true;
                value(path);
            };
        }
    }

    /// <summary>True from a script's screenshot until the host has drawn it; no later frame runs before that picture.</summary>
    public bool PictureDue { get; set; }

    /// <summary>Runs the script commands due at the start of the next frame.</summary>
    public void BeforeFrame()
    {
        wallClock ??= Stopwatch.StartNew();
        // Progress reaches the disk within a couple of seconds, not every frame.
        startup.FileStore?.FlushIfDue();
        script?.BeforeFrame(FramesRun + 1);
        replay?.BeforeFrame();
        recording?.Watch(Runtime);
        shadows?.HandOver();
        if (autoplay is null) return;
        autoplay.BeforeFrame(Runtime);
        for (; reported < autoplay.Nights.Count; reported++) Runtime.Log.Info(Describe(autoplay.Nights[reported]));
    }

    private string Describe(NightOutcome night) => night.Won
        ? string.Create(CultureInfo.InvariantCulture, $"Autoplay {Options.Autoplay}: night {night.Night} survived with {night.PowerLeft * 100:F0}% power left.")
        : $"Autoplay {Options.Autoplay}: night {night.Night} lost to {night.Cause.ToString()!.ToLowerInvariant()} at {NightClock.Format((int)(night.Hour * NightClock.StepsPerHour))}.";

    /// <summary>Saves the store and writes the dump; every way out of a run comes through here.</summary>
    public void Finish()
    {
        signals.Dispose();
        shadows?.Stop();
        if (signals.Received) Runtime.Log.Info($"Quitting on {signals.SignalName}; progress is saved.");
        Runtime.Store.Flush();
        SaveRecording();
        FinishSound();
        double seconds = wallClock?.Elapsed.TotalSeconds ?? 0;
        Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Stopped after {FramesRun} frames in {seconds:F1} s ({(seconds > 0 ? FramesRun / seconds : 0):F0} frames per second)."));
        if (Options.DumpFile is not { } dump) return;
        string full = Path.GetFullPath(dump);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // A device or pipe named as the dump is written into; only a file is replaced whole.
            AtomicFile.WriteOutput(full, StateDump.ToJson(Runtime));
            Console.WriteLine($"State dump written to {full}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            OutputNotWritten("state dump", dump, ex.Message);
        }
    }

    /// <summary>Writes this run's recording so far beside the log (when it played a night), as a report wants it; the whole run is written again at its end.</summary>
    public void KeepRecording()
    {
        if (recording?.Save(null, DataDir, DateTime.Now) is { } path) Runtime.Log.Info($"Recording of this run so far written to {path}");
    }

    private void SaveRecording()
    {
        if (replay is not null)
        {
            if (replay.Difference is { } difference)
            {
                Console.WriteLine(difference);
                ExitCode = OutputFailed;
            }
            else Runtime.Log.Info($"The replay played all {FramesRun} frames the same as the recorded run.");
            return;
        }
        try
        {
            if (recording!.Save(Options.RecordFile, DataDir, DateTime.Now) is { } path) Runtime.Log.Info($"Recording of this run written to {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (Options.RecordFile is { } given) OutputNotWritten("recording", given, ex.Message);
            else Runtime.Log.Warning($"Could not keep this run's recording: {ex.Message}");
        }
    }

    private void FinishSound()
    {
        if (startup.SoundOut is not { } sound) return;
        var wav = sound.Writer;
        try
        {
            sound.Dispose();
            Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Sound of this run written to {Path.GetFullPath(Options.AudioOutFile!)}: {wav.Seconds:F2} s, peak {Levels.LinearToDb(wav.Peak):F1} dBFS, {wav.Clipped} samples clipped."));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            OutputNotWritten("sound", Options.AudioOutFile!, ex.Message);
        }
    }

    /// <summary>An output the user asked for failed: one error line naming the path as given, and a failing exit code.</summary>
    public void OutputNotWritten(string what, string givenPath, string reason)
    {
        Runtime.Log.Error($"Could not write the {what} to '{givenPath}': {reason}");
        ExitCode = OutputFailed;
    }
}
