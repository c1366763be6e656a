using System.Globalization;

namespace Ambermoor.Game.Flow;

// Progress of the level being played: its stars, the saved record, and the ways out of the scene.
public sealed partial class GameManager
{

    /// <summary>The progress record, in the order it is kept.</summary>
    public struct PlayerData
    {
        public int LevelCurrent;
        public int LevelEnded;
        public int LevelMax;
        public int Score;
        public int Star;
    }

    private string LevelStarKey => SaveKeys.BestStars(playerInfo.LevelCurrent);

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
        if (Store.HasKey(SaveKeys.PlayedLevel)) playerInfo.LevelCurrent = Store.GetInt(SaveKeys.PlayedLevel);
        if (Store.HasKey(SaveKeys.LevelEnded)) playerInfo.LevelEnded = Store.GetInt(SaveKeys.LevelEnded);
        if (Store.HasKey(SaveKeys.Score)) playerInfo.Score = Store.GetInt(SaveKeys.Score);
    }

    public void SavePlayerData()
    {
        Store.SetInt(SaveKeys.PlayedLevel, playerInfo.LevelCurrent);
        Store.SetInt(SaveKeys.LevelEnded, playerInfo.LevelEnded);
        Store.SetInt(SaveKeys.Score, playerInfo.Score);
        Store.Flush();
    }

    public void LevelRestart() => Leave(SceneNames.Night, menuPage: null);

    public void LoadMenu() => Leave(SceneNames.Menu, menuPage: 0);

    public void LoadMenulLevel() => Leave(SceneNames.Menu, menuPage: 1);

    private void Leave(string scene, int? menuPage)
    {
        if (menuPage is int page) Store.SetInt(SaveKeys.MenuPage, page);
        SavePlayerData();
        Clock.Scale = 1f;
        Scenes.Load(scene);
    }
}
