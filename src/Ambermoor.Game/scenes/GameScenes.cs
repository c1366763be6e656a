using Ambermoor.Engine;

namespace Ambermoor.Game;

/// <summary>The game's build list, in build order.</summary>
public static class GameScenes
{
    public static void AddTo(SceneManager scenes)
    {
        _ = scenes;
    }
}
