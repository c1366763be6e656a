/*
 * Checks how stored numbers outside their allowed range are mended, and that the menu copes when
 * they are not. Mended fills a store, runs StoredValueRules.Apply over it and collects the
 * reports, so that tests can compare both the values left and the messages. Battery and money are
 * clamped, so 40 becomes 5 and -1500 becomes 0, while the other bad values tested are removed.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class StoredValueRulesTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<(LogLevel Level, string Text)> reports = new();

    private MemoryStore Mended(params (string Key, int Value)[] stored)
    {
        var store = new MemoryStore();
        foreach (var (key, value) in stored) store.SetInt(key, value);
        StoredValueRules.Apply(store, (l, t) => reports.Add((l, t)));
        return store;
    }

    // null: the key is treated as absent, so the game's own default applies.
    [Theory]
    [InlineData(SaveKeys.Battery, -3, 0)]
    [InlineData(SaveKeys.Battery, 40, 5)]
    [InlineData(SaveKeys.Money, -1500, 0)]
    [InlineData(SaveKeys.LevelStarsPrefix + "2", 7, null)]
    [InlineData(SaveKeys.LevelStarsPrefix + "2", -2, null)]
    [InlineData(SaveKeys.BestStarsPrefix + "3", 9, null)]
    [InlineData(SaveKeys.Sound, 5, null)]
    [InlineData(SaveKeys.Mode, -1, null)]
    [InlineData(SaveKeys.GameMode, 9, null)]
    [InlineData(SaveKeys.GameMode, -1, null)]
    [InlineData(SaveKeys.GdprChecked, 2, null)]
    [InlineData(SaveKeys.LevelMax, 0, null)]
    public void OutOfRangeValue_IsClampedOrTreatedAsAbsent_AndNamed(string key, int stored, int? expected)
    {
        // The score is a second value that needs no mending, so the single report must be about
        // the key under test.
        var store = Mended((key, stored), (SaveKeys.Score, 2));

        Assert.Equal(expected.HasValue, store.HasKey(key));
        if (expected is int v) Assert.Equal(v, store.GetInt(key));
        var line = Assert.Single(reports);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"'{key}' {stored}", line.Text);
        Assert.Contains(expected.HasValue ? $"set to {expected}" : "treated as unset", line.Text);
    }

    [Fact]
    public void ValuesTheGameWrites_AreLeftAlone_AndNothingIsSaid()
    {
        // Here -1 stars is accepted, though -2 is not. levelStarsX has no number after the prefix,
        // so its 77 stays.
        var stored = new[] { (SaveKeys.Battery, 5), (SaveKeys.LevelStars(1), 3), (SaveKeys.LevelStars(2), -1), (SaveKeys.BestStars(1), 0), (SaveKeys.GameMode, 4), (SaveKeys.Mode, 1), ("levelStarsX", 77), (SaveKeys.Score, -9) };

        var store = Mended(stored);

        Assert.Equal(stored.ToDictionary(s => s.Item1, s => s.Item2), store.Snapshot());
        Assert.Empty(reports);
    }

    [Fact]
    public void MenuWithUnmendedStars_NeitherFailsNorOpensALockedLevel()
    {
        // Apply is not called here, so the menu itself meets the 9 and the -4.
        var game = MenuFixture.Host(levelMax: 3);
        game.Store.SetInt(SaveKeys.LevelStars(1), 9);
        game.Store.SetInt(SaveKeys.LevelStars(2), -1);
        game.Store.SetInt(SaveKeys.LevelStars(3), -4);

        game.Open(SceneNames.Menu);
        game.Host.Step(2);

        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
        // The list starts at level 1, so index 2 is level 3.
        var third = MenuFixture.Manager.LevelButtons[2];
        Assert.False(third.GetComponent<UiButton>()!.Interactable);
        Assert.All(MenuFixture.Manager.LevelButtons[0].StarsOpened, s => Assert.True(s.ActiveSelf));
    }
}
