using System.Globalization;

namespace Ambermoor.Game.Flow;

// Progress of the level being played: its stars, the saved record, and the ways out of the scene.
public sealed partial class GameManager
{
    private const string LevelCurrentKey = "LevelCurrent";
    private const string LevelEndedKey = "LevelEnded";
    private const string ScoreKey = "Score";
    private const string MenuPageKey = "param_level";
    private const string NightScene = "game";
    private const string MenuScene = "menu";

    /// <summary>The progress record, in the order it is kept.</summary>
    public struct PlayerData
    {
        public int LevelCurrent;
        public int LevelEnded;
        public int LevelMax;
        public int Score;
        public int Star;
    }

    private string LevelStarKey => "lvl" + playerInfo.LevelCurrent.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores a star count for the current level unless a count at least as high is there.</summary>
    public void SetLevelStar(int stars)
    {
        string key = LevelStarKey;
        if (Store.HasKey(key) && Store.GetInt(key) >= stars) return;
        Store.SetInt(key, stars);
        Log.Info("saved stars: ");
        Log.Info(stars.ToString(CultureInfo.InvariantCulture));
    }

    public int GetLevelStar() => Store.GetInt(LevelStarKey, 0);

    public void LoadPlayerData()
    {
        if (Store.HasKey(LevelCurrentKey)) playerInfo.LevelCurrent = Store.GetInt(LevelCurrentKey);
        if (Store.HasKey(LevelEndedKey)) playerInfo.LevelEnded = Store.GetInt(LevelEndedKey);
        if (Store.HasKey(ScoreKey)) playerInfo.Score = Store.GetInt(ScoreKey);
    }

    public void SavePlayerData()
    {
        Store.SetInt(LevelCurrentKey, playerInfo.LevelCurrent);
        Store.SetInt(LevelEndedKey, playerInfo.LevelEnded);
        Store.SetInt(ScoreKey, playerInfo.Score);
        Store.Flush();
    }

    public void LevelRestart() => Leave(NightScene, menuPage: null);

    public void LoadMenu() => Leave(MenuScene, menuPage: 0);

    public void LoadMenulLevel() => Leave(MenuScene, menuPage: 1);

    private void Leave(string scene, int? menuPage)
    {
        if (menuPage is int page) Store.SetInt(MenuPageKey, page);
        SavePlayerData();
        Clock.Scale = 1f;
        Scenes.Load(scene);
    }
}
