namespace Ambermoor.Game.Builders;

/// <summary>The game's build list, in build order: boot, loading screen, menu, night.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
        [BootScene.Definition, LoadingScene.Definition, MenuScene.Definition, NightScene.Definition];

    public static void AddTo(SceneManager scenes)
    {
        foreach (var scene in All) scenes.Add(scene);
    }
}
