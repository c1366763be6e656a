namespace Ambermoor.Engine.Core;

/// <summary>A scene built by code: the builder creates its objects while the runtime batches their creation.</summary>
public sealed record SceneDefinition(string Name, Action Build);

/// <summary>The build list of scenes and the loading of one of them at the end of a frame.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly List<SceneDefinition> buildList = new();
    private SceneDefinition? pending;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public IReadOnlyList<SceneDefinition> BuildList => buildList;
    public string CurrentName { get; private set; } = "";
    public int CurrentIndex { get; private set; } = -1;
    public int LoadCount { get; private set; }
    public bool LoadPending => pending is not null;

    public void Add(SceneDefinition scene) => buildList.Add(scene);

    public void Add(string name, Action build) => Add(new SceneDefinition(name, build));

    public int IndexOf(string name) =>
        buildList.FindIndex(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Asks for a scene by name (any letter case); it replaces the current one at the end of the frame.</summary>
    public bool Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            runtime.Log.Error($"Scene '{name}' is not in the build list.");
            return false;
        }
        return Load(index);
    }

    public bool Load(int index)
    {
        if (index < 0 || index >= buildList.Count)
        {
            runtime.Log.Error($"Scene index {index} is not in the build list.");
            return false;
        }
        pending = buildList[index];
        return true;
    }

    /// <summary>Replaces the current scene right away (used by hosts at start and by the end of a frame).</summary>
    internal void LoadNow(SceneDefinition scene)
    {
        pending = null;
        foreach (var root in runtime.Objects.Roots.ToArray())
            if (!root.KeepAcrossLoads && !root.IsDestroyed) runtime.Objects.DestroyNow(root);
        CurrentName = scene.Name;
        CurrentIndex = buildList.IndexOf(scene);
        LoadCount++;
        runtime.OnSceneUnloaded();
        runtime.Lifecycle.RunBatch(scene.Build);
        runtime.Lifecycle.OnSceneLoaded(runtime.Objects.All);
        runtime.Render.OnSceneLoaded(runtime.Objects.All);
        runtime.Audio.OnSceneLoaded(runtime.Objects.All);
        runtime.Navigation.OnSceneLoaded(runtime.Objects.All);
        runtime.Ui.OnSceneLoaded(runtime.Objects.All);
    }

    internal void FlushPending()
    {
        if (pending is not null) LoadNow(pending);
    }
}
