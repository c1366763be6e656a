/*
 * Exercises the night's GameManager in a small hand-built scene, with adverts supplied by an
 * AdRig: reading progress, changing state, winning, losing and leaving. The constructor registers
 * the scene builders, and StartNight loads the night, which runs BuildNight and fills the fields,
 * so they are null before that call. Anything the manager should read at set-up has to be in the
 * store first. Set-up enters Play and puts up an interstitial, which CloseTheAd dismisses where a
 * test needs the night to go on.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class GameManagerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the rig, its store and its
    /// log start anew each time.
    /// </summary>
    private readonly AdRig rig = new();
    private GameManager manager = null!;
    private SceneObject screenGame = null!, screenPause = null!, screenWin = null!, screenLose = null!, pauseButton = null!;
    private UiImage starPicture = null!;
    /// <summary>
    /// The index is the star count, 0 to 3. Tests compare these sprites by reference, so their
    /// pixels do not matter.
    /// </summary>
    private readonly UiSprite[] stars = Enumerable.Range(0, 4).Select(n => new UiSprite("stars" + n, 1, 1, new byte[4])).ToArray();

    /// <summary>
    /// BuildNight is handed over, not called: it runs again on each load of the night, and after a
    /// restart the fields point at the new objects.
    /// </summary>
    public GameManagerTests()
    {
        rig.Host.Runtime.Scenes.Add(SceneNames.Night, BuildNight);
        rig.Host.Runtime.Scenes.Add(SceneNames.Menu, () => new SceneObject("menu"));
    }

    /// <summary>A playing scene reduced to what the manager touches.</summary>
    private void BuildNight()
    {
        screenGame = new SceneObject("ScreenGame");
        screenPause = new SceneObject("ScreenPause", active: false);
        screenWin = new SceneObject("ScreenWin", active: false);
        // This image is not handed to the manager below, which has to reach it through the scene,
        // so its name and its place under the win screen matter.
        starPicture = new SceneObject(ObjectNames.StarsImage, screenWin.Transform).Add<UiImage>();
        screenLose = new SceneObject("ScreenLose", active: false);
        pauseButton = new SceneObject("PauseButton");
        manager = new SceneObject("GameManager").Add<GameManager>(m =>
        {
            m.screenGame = screenGame;
            m.screenPause = screenPause;
            m.screenWin = screenWin;
            m.screenLose = screenLose;
            m.PauseButton = pauseButton;
            m.star = stars;
        });
    }

    /// <summary>
    /// The controller has to be running before the load, because the manager asks for its banner
    /// and interstitial during set-up. Passing false leaves it out, and those requests then end in
    /// warnings.
    /// </summary>
    private void StartNight(bool withController = true)
    {
        if (withController) rig.StartController();
        rig.Host.Runtime.LoadSceneNow(SceneNames.Night);
        rig.Host.Step(1);
    }

    /// <summary>Closes the interstitial that play put up, as the player does before touching the night again.</summary>
    private void CloseTheAd()
    {
        rig.Host.Step(1);
        rig.Click("AdClose");
        rig.Host.Step(1);
        Assert.False(rig.Host.Runtime.IsSuspended);
    }

    private bool Warned(string text) => rig.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text == text);

    [Fact]
    public void SetUp_AsksForABanner_BecomesInstance_AndPlaysWithAnInterstitial()
    {
        // Starting from a stopped clock shows that the 1 read below was set by the manager and is
        // not just the default.
        rig.Host.Runtime.Time.Scale = 0f;
        StartNight();

        Assert.Same(manager, GameManager.Instance);
        Assert.Equal(GameManager.GameState.Play, manager.gameState);
        Assert.Equal(1f, rig.Host.Runtime.Time.Scale);
        Assert.Single(rig.Network.Banners);
        Assert.True(rig.Log.Contains("Switch game state to Play"));
        Assert.True(rig.Log.Contains("Show FullBanner"));
        Assert.True(screenGame.ActiveSelf);
    }

    [Fact]
    public void SetUp_ReadsSavedProgress_AndStartsWithNoStars()
    {
        rig.Store.SetInt(SaveKeys.PlayedLevel, 3);
        rig.Store.SetInt(SaveKeys.Score, 42);
        StartNight();

        Assert.Equal(3, manager.playerInfo.LevelCurrent);
        Assert.Equal(0, manager.playerInfo.LevelEnded);
        Assert.Equal(42, manager.playerInfo.Score);
        Assert.Equal(0, manager.playerInfo.Star);
    }

    [Fact]
    public void LoadPlayerData_KeepsFieldsWhoseKeysAreAbsent()
    {
        // The store is empty here, so LevelEnded has no key and the 4 set by hand must survive the
        // reload, while LevelCurrent takes the stored 2.
        StartNight();
        manager.playerInfo.LevelEnded = 4;
        rig.Store.SetInt(SaveKeys.PlayedLevel, 2);
        manager.LoadPlayerData();

        Assert.Equal(2, manager.playerInfo.LevelCurrent);
        Assert.Equal(4, manager.playerInfo.LevelEnded);
    }

    /// <summary>
    /// The scale of 0.5 in the Win and Lose rows is the value the test puts in beforehand, so those
    /// two states leave time alone, while Play sets 1 and Pause sets 0. Lose is the one row that
    /// hides the pause button, and its interstitial is not shown at once.
    /// </summary>
    [Theory]
    [InlineData("Play", GameManager.GameState.Play, 1f, true, true)]
    [InlineData("Pause", GameManager.GameState.Pause, 0f, false, true)]
    [InlineData("Win", GameManager.GameState.Win, 0.5f, true, true)]
    [InlineData("Lose", GameManager.GameState.Lose, 0.5f, false, false)]
    public void ChangeState_SetsStateTimeAndAdverts_ButNoScreens(string name, GameManager.GameState state, float scale, bool interstitial, bool pauseShown)
    {
        StartNight();
        // Pausing first makes the Play row a real change of state. The advert count is taken after
        // this, so the interstitial from set-up is not counted against the state under test.
        manager.ChangeState("Pause");
        rig.Host.Runtime.Time.Scale = 0.5f;
        int shown = rig.Count("Show FullBanner");

        manager.ChangeState(name);

        Assert.Equal(state, manager.gameState);
        Assert.Equal(scale, rig.Host.Runtime.Time.Scale);
        Assert.Equal(shown + (interstitial ? 1 : 0), rig.Count("Show FullBanner"));
        Assert.Equal(pauseShown, pauseButton.ActiveSelf);
        Assert.True(rig.Log.Contains("Switch game state to " + name));
        Assert.True(screenGame.ActiveSelf);
        Assert.False(screenPause.ActiveSelf || screenWin.ActiveSelf || screenLose.ActiveSelf);
    }

    /// <summary>
    /// Names are matched by case, so "play" is as unknown as "Won"; null and the empty string end
    /// in the same warning instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("play")]
    [InlineData("Won")]
    [InlineData("")]
    [InlineData(null)]
    public void ChangeState_UnknownName_WarnsAndChangesNothing(string? name)
    {
        StartNight();
        manager.ChangeState("Pause");
        manager.ChangeState(name);

        Assert.True(Warned("STATE NOT FOUND!"));
        Assert.Equal(GameManager.GameState.Pause, manager.gameState);
        Assert.Equal(0f, rig.Host.Runtime.Time.Scale);
    }

    [Fact]
    public void RepeatedPlay_ShowsTheNextInterstitialAgain()
    {
        // Set-up gives the first interstitial. Asking for Play again gives the second, although
        // the state is Play already.
        StartNight();
        rig.Host.Step(1);
        manager.ChangeState("Play");

        Assert.Equal(2, rig.Count("Show FullBanner"));
    }

    [Fact]
    public void Win_ShowsTheWinScreen_LogsAndStoresStarsOnce()
    {
        rig.Store.SetInt(SaveKeys.PlayedLevel, 3);
        StartNight();
        manager.Win();

        Assert.False(screenGame.ActiveSelf);
        Assert.True(screenWin.ActiveSelf);
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.BestStars(3), -1));
        // Skipping to the first line and taking three proves that the lines follow one another
        // directly, which separate searches would not.
        var lines = rig.Log.Lines.Select(l => l.Text).SkipWhile(t => t != "Win 0 stars").Take(3);
        Assert.Equal(new[] { "Win 0 stars", "saved stars: ", "0" }, lines);
        Assert.Equal(0, manager.GetLevelStar());

        // A second Win must not save again, so the log still holds one "saved stars: " line.
        manager.Win();
        Assert.Equal(1, rig.Count("saved stars: "));
    }

    /// <summary>
    /// The run's stars are clamped to 0 to 3 and the higher of that and the stored count is kept: 7
    /// is stored as 3, -2 as 0, and 0 against a stored 2 leaves 2. The manager's own count and the
    /// picture follow the run and not the record, so in that last case both show 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(2, 0, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(null, 7, 3)]
    [InlineData(null, -2, 0)]
    public void Win_NeverLowersStoredStars_AndClampsTheCount(int? stored, int stars, int expected)
    {
        if (stored is int s) rig.Store.SetInt(SaveKeys.BestStars(1), s);
        rig.Store.SetInt(SaveKeys.PlayedLevel, 1);
        StartNight();
        manager.playerInfo.Star = stars;
        manager.Win();

        Assert.Equal(expected, rig.Store.GetInt(SaveKeys.BestStars(1)));
        Assert.Equal(Math.Clamp(stars, 0, 3), manager.playerInfo.Star);
        Assert.Same(this.stars[Math.Clamp(stars, 0, 3)], starPicture.Sprite);
    }

    /// <summary>
    /// The higher level wins: finishing level 4 raises 2 to 4, and replaying level 2 leaves 4 as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 4)]
    [InlineData(2, 4, 4)]
    public void Win_RaisesLevelEndedOnlyForAHigherLevel(int current, int ended, int expected)
    {
        rig.Store.SetInt(SaveKeys.PlayedLevel, current);
        rig.Store.SetInt(SaveKeys.LevelEnded, ended);
        StartNight();
        manager.Win();

        Assert.Equal(expected, manager.playerInfo.LevelEnded);
    }

    /// <summary>
    /// Win changes LevelEnded in memory, and the manager's own ways out are what save it. Loading
    /// the menu directly goes round them, so the key stays absent, while the stars were stored by
    /// Win itself.
    /// </summary>
    [Fact]
    public void Win_ThenLeavingAnotherWay_KeepsLevelEndedUnsaved_ButTheStarsAreStored()
    {
        rig.Store.SetInt(SaveKeys.PlayedLevel, 5);
        StartNight();
        manager.Win();
        int flushes = rig.Store.Flushes;
        rig.Host.Runtime.Scenes.Load(SceneNames.Menu);
        rig.Host.Step(1);

        Assert.False(rig.Store.HasKey(SaveKeys.LevelEnded));
        Assert.True(rig.Store.HasKey(SaveKeys.BestStars(5)));
        Assert.Equal(flushes, rig.Store.Flushes);
    }

    [Fact]
    public void Lose_ShowsTheLoseScreen()
    {
        StartNight();
        manager.Lose();

        Assert.True(rig.Log.Contains("Lose"));
        Assert.False(screenGame.ActiveSelf);
        Assert.True(screenLose.ActiveSelf);
        Assert.False(screenWin.ActiveSelf);
    }

    /// <summary>
    /// The last value is the menu page expected in the store; null means that a restart must not
    /// create the key at all.
    /// </summary>
    public static TheoryData<string, string, int?> Leaves => new()
    {
        { nameof(GameManager.LevelRestart), SceneNames.Night, null },
        { nameof(GameManager.LoadMenu), SceneNames.Menu, 0 },
        { nameof(GameManager.LoadMenulLevel), SceneNames.Menu, 1 },
    };

    [Theory]
    [MemberData(nameof(Leaves))]
    public void Leaving_SavesAndFlushes_RestartsTime_AndLoadsTheScene(string operation, string scene, int? menuPage)
    {
        rig.Store.SetInt(SaveKeys.PlayedLevel, 2);
        StartNight();
        manager.playerInfo.LevelEnded = 2;
        manager.playerInfo.Score = 9;
        CloseTheAd();
        manager.ChangeState("Pause");
        // Both counts are taken just before leaving, so the rise of one in each belongs to the
        // leave call alone.
        int loads = rig.Host.Runtime.Scenes.LoadCount;
        int flushes = rig.Store.Flushes;

        Action leave = operation switch
        {
            nameof(GameManager.LevelRestart) => manager.LevelRestart,
            nameof(GameManager.LoadMenu) => manager.LoadMenu,
            _ => manager.LoadMenulLevel,
        };
        leave();
        // Read before another frame is played: the pause had set 0, and time must be running again
        // by the time the call returns.
        Assert.Equal(1f, rig.Host.Runtime.Time.Scale);
        rig.Host.Step(1);

        Assert.Equal(scene, rig.Host.Runtime.Scenes.CurrentName);
        Assert.Equal(loads + 1, rig.Host.Runtime.Scenes.LoadCount);
        Assert.Equal(flushes + 1, rig.Store.Flushes);
        Assert.Equal(new[] { 2, 2, 9 }, new[] { SaveKeys.PlayedLevel, SaveKeys.LevelEnded, SaveKeys.Score }.Select(k => rig.Store.GetInt(k, -1)));
        Assert.Equal(menuPage, rig.Store.HasKey(SaveKeys.MenuPage) ? rig.Store.GetInt(SaveKeys.MenuPage) : null);
    }

    [Fact]
    public void Restart_MakesANewManagerTheInstance_AndANewBanner()
    {
        StartNight();
        CloseTheAd();
        // BuildNight overwrites the field on reload, so the old manager is kept here for the
        // comparison.
        var first = manager;
        var firstBanner = Assert.Single(rig.Network.Banners);
        first.LevelRestart();
        rig.Host.Step(2);

        Assert.NotSame(first, manager);
        Assert.Same(manager, GameManager.Instance);
        // Finding a single banner, and a different one, shows that the first was taken down and
        // not merely joined by another.
        Assert.NotSame(firstBanner, Assert.Single(rig.Network.Banners));
        Assert.NotNull(AdmobBannerController.Instance);
    }

    /// <summary>
    /// Lose asks for an interstitial but holds it while the lose screen is inactive, so 30 frames
    /// pass without one. Once the screen is active the next frame shows it, and five more frames
    /// add no second.
    /// </summary>
    [Fact]
    public void InterstitialAskedForDuringTheJumpscare_WaitsForTheLoseScreen()
    {
        StartNight();
        CloseTheAd();
        rig.Host.Step(2);
        int shown = rig.Count("Show FullBanner");

        manager.ChangeState("Lose");
        rig.Host.Step(30);
        Assert.Equal(shown, rig.Count("Show FullBanner"));
        Assert.False(rig.Host.Runtime.IsSuspended);

        screenLose.SetActive(true);
        rig.Host.Step(1);
        Assert.Equal(shown + 1, rig.Count("Show FullBanner"));
        rig.Host.Step(5);
        Assert.Equal(shown + 1, rig.Count("Show FullBanner"));
    }

    /// <summary>
    /// A missing controller costs a warning for each kind of advert, but the state and the pause
    /// button still change and no error is logged.
    /// </summary>
    [Fact]
    public void WithoutAnAdController_SkipsTheAdvertsWithAWarning_AndStillPlays()
    {
        StartNight(withController: false);
        manager.ChangeState("Lose");
        screenLose.SetActive(true);
        rig.Host.Step(1);

        Assert.True(Warned("No ad controller in this run; banner skipped."));
        Assert.True(Warned("No ad controller in this run; interstitial skipped."));
        Assert.Equal(GameManager.GameState.Lose, manager.gameState);
        Assert.False(pauseButton.ActiveSelf);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
