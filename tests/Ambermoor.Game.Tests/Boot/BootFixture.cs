namespace Ambermoor.Game.Tests.Boot;

/// <summary>The game's real build list on a headless host, started at the boot scene with the given stored keys.</summary>
internal sealed class BootFixture
{
    public BootFixture(IReadOnlyDictionary<string, int>? keys = null)
    {
        foreach (var (key, value) in keys ?? new Dictionary<string, int>()) Store.SetInt(key, value);
        Host = new HeadlessHost(new RuntimeOptions { Store = Store, Platform = Platform });
        GameScenes.AddTo(Runtime.Scenes);
    }

    public static BootFixture Answered(int confirmed) =>
        new(new Dictionary<string, int> { [SaveKeys.GdprChecked] = 1, [SaveKeys.GdprConfirmed] = confirmed });

    public HeadlessHost Host { get; }
    public RecordingStore Store { get; } = new();
    public RecordingPlatform Platform { get; } = new();
    public Runtime Runtime => Host.Runtime;
    public string Scene => Runtime.Scenes.CurrentName;
    public AlertDialogQueue Dialogs => AlertDialogQueue.Of(Runtime);
    public BootLoader? Loader => RuntimeSingleton<BootLoader>.Registered;

    public BootFixture Boot()
    {
        Runtime.LoadSceneNow(SceneNames.Boot);
        return this;
    }

    /// <summary>Taps the open dialog's button by caption, as the window or a script would between frames.</summary>
    public void Tap(string caption)
    {
        Runtime.MakeCurrent();
        Assert.True(Dialogs.Press(caption), $"no open dialog with a '{caption}' button (open: {Dialogs.Current})");
    }

    public int Warnings(string start) => Runtime.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith(start, StringComparison.Ordinal));
}

/// <summary>A memory store that also records every write and flush in order.</summary>
internal sealed class RecordingStore : IKeyValueStore
{
    private readonly MemoryStore inner = new();

    public List<string> Writes { get; } = new();

    public bool HasKey(string key) => inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value)
    {
        Writes.Add($"{key}={value}");
        inner.SetInt(key, value);
    }
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Flush() => Writes.Add("flush");
    public IReadOnlyDictionary<string, int> Snapshot() => inner.Snapshot();
}
