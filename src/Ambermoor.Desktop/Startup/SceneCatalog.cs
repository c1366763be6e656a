namespace Ambermoor.Desktop.Startup;

/// <summary>The game's build list, with our demo room after it so the game keeps its own build positions.</summary>
public static class SceneCatalog
{
    public static IReadOnlyList<SceneDefinition> All { get; } = [.. GameScenes.All, new(DemoScene.Name, DemoScene.Build)];

    public static void AddTo(SceneManager scenes)
    {
        foreach (var scene in All) scenes.Add(scene);
    }

    /// <summary>The scene's name as the build list spells it, for a name in any letter case; null when there is none.</summary>
    public static string? Find(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase))?.Name;

    /// <summary>What a name that is no scene is told.</summary>
    public static string NoSuchScene(string name) => $"No scene named '{name}'. Scenes: {string.Join(", ", All.Select(s => s.Name))}.";

    /// <summary>The scene to start in: the one asked for (checked with the command line), else build position 0.</summary>
    public static string StartScene(string? asked) => asked is null ? All[0].Name : Find(asked) ?? throw new StartupException(NoSuchScene(asked));
}
