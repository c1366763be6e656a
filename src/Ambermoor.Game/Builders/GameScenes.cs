namespace Ambermoor.Game.Builders;

/// <summary>The game's build list, in build order: boot, loading screen, menu, night.</summary>
public static class GameScenes
{
    public static void AddTo(SceneManager scenes)
    {
        scenes.Add(BootScene.Definition);
        scenes.Add(LoadingScene.Definition);
        scenes.Add(MenuScene.Definition);
        scenes.Add(NightScene.Definition);
    }
}
