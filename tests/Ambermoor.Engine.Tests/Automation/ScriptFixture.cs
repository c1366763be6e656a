/*
 * Gives the automation tests a small scene to drive and a behaviour that records what reached it.
 * Constructing the fixture registers the Office scene and loads it at once, which fills the probe
 * properties. Tests then pass script text to Run and read the probes, the click count or the log
 * lines.
 */
namespace Ambermoor.Engine.Tests.Automation;

/// <summary>A behaviour with the kinds of public operations scenes bind to buttons.</summary>
public sealed class Probe : Behaviour, IFrameUpdate
{
    public int Opened;
    public int Level;
    public string Said = "";
    public float Scale;
    public bool Flag;
    public bool SpaceSeen;
    public bool PadStartSeen;

    /// <summary>
    /// Computed on reading and without a setter, so it shows that a script can print a property as
    /// well as a field: Level 7 reads as 14.
    /// </summary>
    public int Doubled => Level * 2;

    public void Open() => Opened++;
    public void SetLevel(int level) => Level = level;
    public void Say(string text) => Said = text;
    public void SetScale(float scale) => Scale = scale;
    public void SetFlag(bool flag) => Flag = flag;
    public void Boom() => throw new InvalidOperationException("wiring missing");

    /// <summary>
    /// The flags latch: once a press is seen they stay true, so a test can check them after the
    /// frame has passed.
    /// </summary>
    public void FrameUpdate()
    {
        if (Runtime.Current.Keys.WasPressed(Key.Space)) SpaceSeen = true;
        if (Runtime.Current.Pad.WasPressed(PadButton.Start)) PadStartSeen = true;
    }
}

/// <summary>A tiny scene: a button, a label, a fill image, an inactive probe and two active ones.</summary>
public sealed class ScriptFixture
{
    public ScriptFixture()
    {
        Host.Runtime.Scenes.Add("Office", () =>
        {
            new SceneObject("StartButton").Add<UiButton>(b => b.AddListener(() => Clicks++));
            new SceneObject("LockedButton").Add<UiButton>(b =>
            {
                // It counts into the same Clicks as the start button, so a press that got through
                // would show.
                b.Interactable = false;
                b.AddListener(() => Clicks++);
            });
            new SceneObject("Caption").Add<UiText>(t => t.Text = "Ночь 1");
            new SceneObject("Energy").Add<UiImage>(i => i.FillAmount = 0.25f);
            // Created before the other probes, so a search that ignored the active state would
            // find this one first.
            Hidden = new SceneObject("Hidden", active: false).Add<Probe>();
            Panel = new SceneObject("Main Panel").Add<Probe>();
            Second = new SceneObject("Second").Add<Probe>();
        });
        Host.Runtime.LoadSceneNow("Office");
    }

    public HeadlessHost Host { get; } = new();
    public int Clicks { get; private set; }
    public Probe Hidden { get; private set; } = null!;
    public Probe Panel { get; private set; } = null!;
    public Probe Second { get; private set; } = null!;

    public IEnumerable<LogLine> Lines(LogLevel level) => Host.Runtime.Log.Lines.Where(l => l.Level == level);

    /// <summary>Parses (failing the test on a bad line) and runs the script for the given frames.</summary>
    public ScriptRunner Run(string script, int frames, Action<string>? screenshot = null)
    {
        // Each call makes a new runner on the same host, so the host's frame count carries on from
        // one call to the next.
        var parsed = ScriptParser.Parse(script);
        Assert.True(parsed.Ok, string.Join("; ", parsed.Errors));
        var runner = new ScriptRunner(Host.Runtime, parsed.Script!) { Screenshot = screenshot };
        runner.RunFrames(Host, frames);
        return runner;
    }
}
