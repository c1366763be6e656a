/*
 * Checks how StoredValueRules treats saved integers, and how the menu copes with bad star counts.
 * The first two tests fill a MemoryStore through Mended, which applies the rules and gathers their
 * reports in a list, then compare both with what is expected. The third writes its values straight
 * into a hosted game's store and opens the menu on them.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class StoredValueRulesTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty and Assert.Single
    /// counts one row's reports.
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
    [InlineData("battary", -3, 0)]
    [InlineData("battary", 40, 5)]
    [InlineData("Money", -1500, 0)]
    [InlineData("levelStars2", 7, null)]
    [InlineData("levelStars2", -2, null)]
    [InlineData("lvl3", 9, null)]
    [InlineData("sound", 5, null)]
    [InlineData("Mode", -1, null)]
    [InlineData("GameMode", 9, null)]
    [InlineData("GameMode", -1, null)]
    [InlineData("GDPR_CHECKED", 2, null)]
    [InlineData("levelMax", 0, null)]
    public void OutOfRangeValue_IsClampedOrTreatedAsAbsent_AndNamed(string key, int stored, int? expected)
    {
        // Score holds an acceptable value, so the single report below also shows that a good
        // neighbour goes unmentioned.
        var store = Mended((key, stored), ("Score", 2));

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
        // Here levelStars2 keeps -1, where -2 is dropped above, and levelStarsX keeps 77.
        var stored = new[] { ("battary", 5), ("levelStars1", 3), ("levelStars2", -1), ("lvl1", 0), ("GameMode", 4), ("Mode", 1), ("levelStarsX", 77), ("Score", -9) };

        var store = Mended(stored);

        Assert.Equal(stored.ToDictionary(s => s.Item1, s => s.Item2), store.Snapshot());
        Assert.Empty(reports);
    }

    [Fact]
    public void MenuWithUnmendedStars_NeitherFailsNorOpensALockedLevel()
    {
        var game = MenuFixture.Host(levelMax: 3);
        game.Store.SetInt("levelStars1", 9);
        game.Store.SetInt("levelStars2", -1);
        game.Store.SetInt("levelStars3", -4);

        game.Open("Menu");
        game.Host.Step(2);

        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
        // Buttons count from zero: index 2 is level 3, which its stored -4 must not unlock.
        var third = MenuFixture.Manager.LevelButtons[2];
        Assert.False(third.GetComponent<UiButton>()!.Interactable);
        Assert.All(MenuFixture.Manager.LevelButtons[0].StarsOpened, s => Assert.True(s.ActiveSelf));
    }
}
