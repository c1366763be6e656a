/*
 * Compares key constants with the literal text found in saves, and checks how numbered keys join a
 * prefix and a number. Case matters, since levelCurrent and LevelCurrent belong to two different
 * constants.
 */
namespace Ambermoor.Game.Tests.Flow;

/// <summary>Saved games on players' disks hold these spellings: a renamed key would lose their progress.</summary>
public sealed class SaveKeysTests
{
    /// <summary>
    /// The stored side is written out as literals, so changing a constant fails here. That includes
    /// tidying up battary.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.LevelMax, "levelMax")]
    [InlineData(SaveKeys.LevelCurrent, "levelCurrent")]
    [InlineData(SaveKeys.Sound, "sound")]
    [InlineData(SaveKeys.Pause, "pause")]
    [InlineData(SaveKeys.Scores, "scores")]
    [InlineData(SaveKeys.PlayedLevel, "LevelCurrent")]
    [InlineData(SaveKeys.LevelEnded, "LevelEnded")]
    [InlineData(SaveKeys.Score, "Score")]
    [InlineData(SaveKeys.MenuPage, "param_level")]
    [InlineData(SaveKeys.Mode, "Mode")]
    [InlineData(SaveKeys.GameMode, "GameMode")]
    [InlineData(SaveKeys.Battery, "battary")]
    [InlineData(SaveKeys.GdprConfirmed, "GDPR_CONFIRMED")]
    [InlineData(SaveKeys.GdprChecked, "GDPR_CHECKED")]
    [InlineData(SaveKeys.Money, "Money")]
    [InlineData(SaveKeys.Gold, "Gold")]
    public void Key_KeepsItsStoredSpelling(string key, string stored) => Assert.Equal(stored, key);

    /// <summary>
    /// The number follows the prefix with no padding or separator.
    /// </summary>
    [Fact]
    public void NumberedKeys_CarryTheNumberInDecimal()
    {
        Assert.Equal("levelStars12", SaveKeys.LevelStars(12));
        Assert.Equal("lvl3", SaveKeys.BestStars(3));
    }
}
