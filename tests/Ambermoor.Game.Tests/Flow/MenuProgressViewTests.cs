/*
 * Checks that a progress view prints the night to be played and shows a badge for hardcore,
 * without adding keys to the store. The values are stored before the objects are built, since the
 * view is read straight after the build.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class MenuProgressViewTests
{
    /// <summary>
    /// The number shown is the nights completed plus one, so 2 gives NIGHT 3; null leaves a key
    /// unset.
    /// </summary>
    [Theory]
    [InlineData(null, null, "NIGHT 1 OF 5", false)]
    [InlineData(2, 0, "NIGHT 3 OF 5", false)]
    [InlineData(4, 1, "NIGHT 5 OF 5", true)]
    [InlineData(0, 7, "NIGHT 1 OF 5", true)]
    public void TitleScreen_ShowsTheResumedNightAndTheHardcoreBadge(int? nightsCompleted, int? mode, string expected, bool badge)
    {
        var game = new FlowHost();
        if (nightsCompleted is { } n) game.Store.SetInt(SaveKeys.GameMode, n);
        if (mode is { } m) game.Store.SetInt(SaveKeys.Mode, m);
        var keysBefore = game.Store.Snapshot().Keys.ToArray();
        UiText text = null!;
        SceneObject badgeObject = null!;
        game.Host.Build(() =>
        {
            badgeObject = new SceneObject("Hardcore badge");
            text = new SceneObject("Resume").Add<UiText>();
            new SceneObject("Progress").Add<MenuProgressView>(v => { v.ResumeText = text; v.HardcoreBadge = badgeObject; });
        });

        Assert.Equal(expected, text.Text);
        Assert.Equal(badge, badgeObject.ActiveSelf);
        Assert.Equal(keysBefore, game.Store.Snapshot().Keys);
    }
}
