/*
 * Checks how MenuManager prepares the level keys, draws a button per level and starts a level, on
 * the bare menu of MenuFixture. In the store -1 marks a locked level, 0 an open one without stars,
 * and 1 to 3 the stars earned. Keys are created and levels unlocked when the menu starts, so tests
 * store their values before opening it, or open it a second time to see the effect.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class MenuManagerTests
{
    /// <summary>
    /// The values go in before Open, because the menu reads the store as it starts.
    /// </summary>
    private static FlowHost OpenMenu(int levelMax = 6, params (string key, int value)[] stored)
    {
        var game = MenuFixture.Host(levelMax);
        foreach (var (key, value) in stored) game.Store.SetInt(key, value);
        game.Open(SceneNames.Menu);
        return game;
    }

    /// <summary>
    /// Levels count from 1 and the list from 0. With a single level the list is empty, and this
    /// would throw.
    /// </summary>
    private static LevelButton Button(int level) => MenuFixture.Manager.LevelButtons[level - 1];

    private static bool[] Shown(SceneObject[] marks) => marks.Select(m => m.ActiveSelf).ToArray();

    [Fact]
    public void FirstMenuStart_OnEmptyStore_CreatesEveryLevelKeyAndNothingElse()
    {
        var game = OpenMenu();

        var expected = new Dictionary<string, int>
        {
            [SaveKeys.LevelMax] = 6, [SaveKeys.Sound] = 1, [SaveKeys.Scores] = 0, [SaveKeys.LevelCurrent] = 0,
            [SaveKeys.LevelStars(1)] = 0, [SaveKeys.LevelStars(2)] = -1, [SaveKeys.LevelStars(3)] = -1,
            [SaveKeys.LevelStars(4)] = -1, [SaveKeys.LevelStars(5)] = -1, [SaveKeys.LevelStars(6)] = -1,
        };
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), game.Store.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    [Fact]
    public void FirstMenuStart_BuildsOneButtonPerLevel_FirstOpenOthersLocked()
    {
        OpenMenu();
        var manager = MenuFixture.Manager;

        // The template stays as the first child and the five copies follow it in level order.
        Assert.Equal(new[] { "btnLevel1", "btnLevel2", "btnLevel3", "btnLevel4", "btnLevel5", "btnLevel6" },
            manager.PanelLevels!.Transform.Children.Select(c => c.Object.Name));
        Assert.Equal(Enumerable.Range(1, 6), manager.LevelButtons.Select(b => b.LevelNumber));

        var first = Button(1);
        Assert.Equal("1", first.TextLevelNumber!.Text);
        Assert.Same(MenuFixture.Opened, first.GetComponent<UiImage>()!.Sprite);
        Assert.True(first.GetComponent<UiButton>()!.Interactable);
        Assert.Equal(new[] { false, false, false }, Shown(first.StarsOpened));
        Assert.Equal(new[] { true, true, true }, Shown(first.StarsLocked));

        // A locked level shows neither kind of mark, unlike an open one without stars, which shows
        // three empty ones.
        foreach (var locked in manager.LevelButtons.Skip(1))
        {
            Assert.Equal("", locked.TextLevelNumber!.Text);
            Assert.Same(MenuFixture.Locked, locked.GetComponent<UiImage>()!.Sprite);
            Assert.False(locked.GetComponent<UiButton>()!.Interactable);
            Assert.Equal(new[] { false, false, false }, Shown(locked.StarsOpened));
            Assert.Equal(new[] { false, false, false }, Shown(locked.StarsLocked));
        }
    }

    /// <summary>
    /// One star or more on level 3 opens level 4 with 0 stars; 0 and -1 leave it at -1. Level 5
    /// stays locked in each case, because level 4 has no stars yet.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, -1)]
    [InlineData(-1, -1)]
    public void StarsOnLevel3_OpenLevel4AtTheNextMenuStart(int starsOn3, int expectedLevel4)
    {
        // The first opening creates the keys, and the second finds the stars and unlocks the next
        // level.
        var game = OpenMenu();
        game.Store.SetInt(SaveKeys.LevelStars(3), starsOn3);

        game.Open(SceneNames.Menu);

        Assert.Equal(expectedLevel4, game.Store.GetInt(SaveKeys.LevelStars(4)));
        Assert.Equal(-1, game.Store.GetInt(SaveKeys.LevelStars(5)));
        var four = Button(4);
        Assert.Equal(expectedLevel4 == 0 ? "4" : "", four.TextLevelNumber!.Text);
        Assert.Same(expectedLevel4 == 0 ? MenuFixture.Opened : MenuFixture.Locked, four.GetComponent<UiImage>()!.Sprite);
    }

    /// <summary>
    /// Level 4 has no key when this menu starts, so it is created locked despite the stars on level
    /// 3. Unlocking acts on a key that already exists, which takes another menu start.
    /// </summary>
    [Fact]
    public void StarsOnAnAbsentLevelKey_DoNotOpenTheNextLevelBeforeItIsCreatedLocked()
    {
        var game = OpenMenu(stored: (SaveKeys.LevelStars(3), 2));

        Assert.Equal(-1, game.Store.GetInt(SaveKeys.LevelStars(4)));
    }

    /// <summary>
    /// The two rows of marks complement each other: with 2 stars, earned marks 1 and 2 show, and
    /// the empty mark 3.
    /// </summary>
    [Fact]
    public void OpenLevelWithStars_ShowsThatManyEarnedMarks()
    {
        OpenMenu(stored: (SaveKeys.LevelStars(1), 2));

        Assert.Equal(new[] { true, true, false }, Shown(Button(1).StarsOpened));
        Assert.Equal(new[] { false, false, true }, Shown(Button(1).StarsLocked));
    }

    [Fact]
    public void LastLevel_OpensNoFurtherLevel()
    {
        // The second opening matters: by then the six keys exist, and that is when stars on level
        // 6 could have opened a seventh.
        var game = OpenMenu(stored: (SaveKeys.LevelStars(6), 3));
        game.Open(SceneNames.Menu);

        Assert.False(game.Store.HasKey(SaveKeys.LevelStars(7)));
    }

    [Fact]
    public void ClickingACopiedLevelButton_InTheOpenedPopup_StartsThatLevel()
    {
        // The stored 0 opens level 3, which makes its copied button clickable, and btnStart then
        // shows the popup that holds it.
        var game = OpenMenu(stored: (SaveKeys.LevelStars(3), 0));
        MenuFixture.Manager.btnStart();
        game.Runtime.Time.Scale = 0f;

        Button(3).GetComponent<UiButton>()!.Click();
        game.Host.Step();

        Assert.Equal(3, game.Store.GetInt(SaveKeys.LevelCurrent));
        Assert.Equal(1f, game.Runtime.Time.Scale);
        Assert.Equal(SceneNames.Night, game.Scene);
        Assert.Contains("<color=yellow><b>Уровень 3 загружен</b></color>", game.LogTexts);
    }

    [Fact]
    public void BtnLevel_LogsShowsTheLevelNoticeAndStartsTheLevel()
    {
        var game = OpenMenu();
        game.Runtime.Time.Scale = 0f;
        var manager = MenuFixture.Manager;

        // Level 4 is locked in this store, yet the direct call starts it: the lock lies in the
        // button's Interactable flag.
        manager.btnLevel(4);

        // Checked before the next frame, which replaces the menu with the night.
        Assert.True(manager.TextLoadingLevel!.ActiveSelf);
        Assert.Equal(4, game.Store.GetInt(SaveKeys.LevelCurrent));
        Assert.Equal(1f, game.Runtime.Time.Scale);
        game.Host.Step();
        Assert.Equal(SceneNames.Night, game.Scene);
        Assert.Contains("<color=yellow><b>Уровень 4 загружен</b></color>", game.LogTexts);
    }

    [Fact]
    public void BtnStart_WithSeveralLevels_OpensTheLevelPopup()
    {
        var game = OpenMenu();
        var manager = MenuFixture.Manager;

        manager.btnStart();
        game.Host.Step();

        Assert.False(manager.PopupMainMenu!.ActiveSelf);
        Assert.True(manager.PopupLevels!.ActiveSelf);
        Assert.Equal(SceneNames.Menu, game.Scene);
    }

    /// <summary>
    /// With one level there is nothing to choose, so btnStart skips the popup, stores level 1 and
    /// shows TextLoading, not the TextLoadingLevel notice that btnLevel uses.
    /// </summary>
    [Fact]
    public void SingleLevel_BuildsNoCopiesAndStartsLevelOneAtOnce()
    {
        var game = OpenMenu(levelMax: 1);
        var manager = MenuFixture.Manager;
        Assert.Single(manager.PanelLevels!.Transform.Children);
        Assert.Empty(manager.LevelButtons);

        manager.btnStart();
        game.Host.Step();

        Assert.Equal(1, game.Store.GetInt(SaveKeys.LevelCurrent));
        Assert.True(manager.TextLoading!.ActiveSelf);
        Assert.Equal(SceneNames.Night, game.Scene);
    }
}
