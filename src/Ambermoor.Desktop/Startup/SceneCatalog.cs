namespace Ambermoor.Desktop.Startup;

/// <summary>The game's build list, with our demo room after it so the game keeps its own build positions.</summary>
public static class SceneCatalog
{
    public static void AddTo(SceneManager scenes)
    {
        GameScenes.AddTo(scenes);
        scenes.Add(DemoScene.Name, DemoScene.Build);
    }

    /// <summary>The scene to start in: the one asked for, else build position 0, else the demo when the game has no scenes yet.</summary>
    public static string StartScene(SceneManager scenes, string? asked)
    {
        if (asked is not null)
        {
            int index = scenes.IndexOf(asked);
            if (index < 0)
                throw new StartupException($"No scene named '{asked}'. Scenes: {string.Join(", ", scenes.BuildList.Select(s => s.Name))}.");
            return scenes.BuildList[index].Name;
        }
        return scenes.BuildList[0].Name;
    }
}
