namespace Ambermoor.Game.Tests.Flow;

/// <summary>A headless game with an in-memory store, a recording platform and a build list of named scenes.</summary>
internal sealed class FlowHost
{
    public FlowHost(int seed = 1)
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed, Store = Store, Platform = Platform });
    }

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; } = new();
    public RecordingPlatform Platform { get; } = new();
    public Runtime Runtime => Host.Runtime;
    public string Scene => Runtime.Scenes.CurrentName;

    /// <summary>Adds a scene to the build list; an empty build stands in for scenes built elsewhere.</summary>
    public FlowHost WithScene(string name, Action? build = null)
    {
        Runtime.Scenes.Add(name, build ?? (() => { }));
        return this;
    }

    public void Open(string name) => Runtime.LoadSceneNow(name);

    public bool RunUntilScene(string name, int maxFrames) =>
        Host.RunUntil(() => string.Equals(Scene, name, StringComparison.Ordinal), maxFrames);

    /// <summary>Clicks the button of that name, failing the test if none can be clicked, then plays a frame.</summary>
    public void Click(string name)
    {
        Assert.True(Runtime.Ui.ClickButton(Runtime.Ui.FindButton(name)), $"no clickable button '{name}'");
        Host.Step();
    }

    public IEnumerable<string> LogTexts => Runtime.Log.Lines.Select(l => l.Text);
}
