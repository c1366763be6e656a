/*
 * Checks which addresses the menu passes on to the platform, and that quitting reaches both the
 * platform and the runtime. The recording platform notes the calls, so nothing is really opened.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class MenuLinksTests
{
    /// <summary>
    /// The https and mailto addresses are passed on; a file address and a text that is no address
    /// are refused with a notice.
    /// </summary>
    [Theory]
    [InlineData("https://quillfen.example/ambermoor", true)]
    [InlineData("mailto:night-watch@quillfen.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    public void OpenGameUrl_HandsOnlyWebAndMailAddressesToTheSystem(string address, bool opened)
    {
        var game = MenuFixture.Host();
        game.Open(SceneNames.Menu);

        MenuFixture.Manager.OpenGameURL(address);

        Assert.Equal(opened, game.Platform.OpenedAddresses.Contains(address));
        // One that is not opened says so on screen, not only in the log.
        Assert.Equal(opened ? null : "This link could not be opened", Scenes.Find(Toast.ObjectName)?.GetComponent<Toast>()!.Text);
    }

    [Fact]
    public void Quit_EndsTheApplication()
    {
        var game = MenuFixture.Host();
        game.Open(SceneNames.Menu);

        MenuFixture.Manager.btnQuit();

        Assert.True(game.Platform.QuitRequested);
        Assert.True(game.Runtime.QuitRequested);
    }
}
