using Ambermoor.Desktop.Cli;
using Ambermoor.Desktop.Startup;
using Ambermoor.Engine;

namespace Ambermoor.Desktop.Hosting;

/// <summary>What both hosts do around the frames: the frame limit, the script, and the work at exit.</summary>
public sealed class GameSession
{
    private readonly GameStartup startup;

    public GameSession(GameStartup startup, Runtime runtime)
    {
        this.startup = startup;
        Runtime = runtime;
        startup.Attach(runtime);
    }

    public Runtime Runtime { get; }
    public LaunchOptions Options => startup.Options;
    public string DataDir => startup.DataDir;
    public int FramesRun => Runtime.Time.FrameCount;

    /// <summary>True once the game asked to quit or the frame limit is reached.</summary>
    public bool Done => Runtime.QuitRequested || (Options.Frames is int n && FramesRun >= n);

    /// <summary>Runs what is due at the start of the next frame.</summary>
    public void BeforeFrame() { }

    /// <summary>Saves the store; every exit path comes through here.</summary>
    public void Finish()
    {
        Runtime.Store.Flush();
        Runtime.Log.Info($"Stopped after {FramesRun} frames.");
    }
}
