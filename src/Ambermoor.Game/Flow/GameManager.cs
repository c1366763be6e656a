namespace Ambermoor.Game.Flow;

/// <summary>
/// The state of a playing scene (play, pause, win, lose) with the time scale that goes with it,
/// its result screens, and the adverts that a level start and its results ask for.
/// </summary>
public sealed partial class GameManager : Behaviour, ILateUpdate
{
    public enum GameState { Play = 0, Pause = 1, Win = 2, Lose = 3 }

    public SceneObject? screenGame;
    public SceneObject? screenPause;
    public SceneObject? screenWin;
    public SceneObject? screenLose;
    public GameState gameState;
    internal PlayerData playerInfo;
    public SceneObject? PauseButton;
    private bool interstitialAfterJumpscare;
    /// <summary>Pictures of 0 to 3 stars, shown on the win screen's picture.</summary>
    public UiSprite[] star = Array.Empty<UiSprite>();

    /// <summary>The manager of the running scene, set at its set-up (a newer one replaces it); one per scene, so not kept across loads.</summary>
    public static GameManager? Instance => RuntimeSingleton<GameManager>.Registered;

    protected override void SetUp()
    {
        WithAdController("banner", ads => ads.showAdMobBanner());
        RuntimeSingleton<GameManager>.Register(this);
        LoadPlayerData();
        playerInfo.Star = 0;
        ChangeState("Play");
    }

    protected override void OnDestroyed() => RuntimeSingleton<GameManager>.Forget(this);

    public void ChangeState(string? state)
    {
        Log.Info("Switch game state to " + state);
        switch (state)
        {
            case "Play":
                ShowInterstitial();
                gameState = GameState.Play;
                Clock.Scale = 1f;
                break;
            case "Pause":
                gameState = GameState.Pause;
                Clock.Scale = 0f;
                break;
            case "Win":
                ShowInterstitial();
                gameState = GameState.Win;
                break;
            case "Lose":
                // The jumpscare is always seen: the advert waits until the lose screen is up.
                interstitialAfterJumpscare = true;
                gameState = GameState.Lose;
                PauseButton?.SetActive(false);
                break;
            default:
                Log.Warning("STATE NOT FOUND!");
                break;
        }
    }

    /// <summary>Late, so the lose screen put up by this frame's jumpscare counts at once.</summary>
    public void LateUpdate()
    {
        if (!interstitialAfterJumpscare || screenLose is { ActiveInHierarchy: false }) return;
        interstitialAfterJumpscare = false;
        ShowInterstitial();
    }

    public void Win()
    {
        Log.Info("Win " + playerInfo.Star + " stars");
        screenGame?.SetActive(false);
        screenWin?.SetActive(true);
        playerInfo.Star = Math.Clamp(playerInfo.Star, 0, 3);
        SetLevelStar(playerInfo.Star);
        if (playerInfo.LevelCurrent > playerInfo.LevelEnded) playerInfo.LevelEnded = playerInfo.LevelCurrent;
        var picture = screenWin?.Transform.FindChild(ObjectNames.StarsImage)?.Object.GetComponent<UiImage>();
        if (picture is not null && playerInfo.Star < star.Length) picture.Sprite = star[playerInfo.Star];
    }

    public void Lose()
    {
        Log.Info("Lose");
        screenGame?.SetActive(false);
        screenLose?.SetActive(true);
    }

    private static void ShowInterstitial() => WithAdController("interstitial", ads => ads.ShowInterstitial());

    // A night opened straight from the command line has no controller from the boot scene.
    private static void WithAdController(string what, Action<AdmobBannerController> call)
    {
        var ads = AdmobBannerController.Instance;
        if (ads is null) Log.Warning($"No ad controller in this run; {what} skipped.");
        else call(ads);
    }
}
