using System.Diagnostics;
using System.Globalization;

namespace Ambermoor.Desktop.Hosting;

/// <summary>What both hosts do around the frames: the frame limit, the script, and the work at exit.</summary>
public sealed class GameSession
{
    private readonly GameStartup startup;
    private readonly ScriptRunner? script;
    private readonly AutoPlayer? autoplay;
    private int reported;
    // Started at the first frame, so the frame rate leaves out window and font set-up.
    private Stopwatch? wallClock;

    public GameSession(GameStartup startup, Runtime runtime, Script? script)
    {
        this.startup = startup;
        Runtime = runtime;
        startup.Attach(runtime);
        if (script is not null) this.script = new ScriptRunner(runtime, script);
        if (startup.Options.Autoplay is { } player) autoplay = new AutoPlayer(() => GuardPolicy.Create(player)!);
    }

    public Runtime Runtime { get; }
    public LaunchOptions Options => startup.Options;
    public string DataDir => startup.DataDir;
    public int FramesRun => Runtime.Time.FrameCount;

    /// <summary>True once the game asked to quit or the frame limit is reached; headless, also once the automatic guard is through.</summary>
    public bool Done => Runtime.QuitRequested || (Options.Frames is int n && FramesRun >= n)
        || (Options.Headless && Options.Frames is null && autoplay is { Finished: true });

    /// <summary>Where a script's screenshot command goes; a host without a window leaves it unset.</summary>
    public Action<string>? Screenshot
    {
        set { if (script is not null) script.Screenshot = value; }
    }

    /// <summary>Runs the script commands due at the start of the next frame.</summary>
    public void BeforeFrame()
    {
        wallClock ??= Stopwatch.StartNew();
        script?.BeforeFrame(FramesRun + 1);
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
        Runtime.Store.Flush();
        double seconds = wallClock?.Elapsed.TotalSeconds ?? 0;
        Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Stopped after {FramesRun} frames in {seconds:F1} s ({(seconds > 0 ? FramesRun / seconds : 0):F0} frames per second)."));
        if (Options.DumpFile is not { } dump) return;
        string full = Path.GetFullPath(dump);
        try { Directory.CreateDirectory(Path.GetDirectoryName(full)!); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Could not write the state dump to '{full}': {ex.Message}");
            return;
        }
        if (StateDump.Write(Runtime, full)) Console.WriteLine($"State dump written to {full}");
    }
}
