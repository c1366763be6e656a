namespace Ambermoor.Game.Tests.Flow;

public sealed class MenuLinksTests
{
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
