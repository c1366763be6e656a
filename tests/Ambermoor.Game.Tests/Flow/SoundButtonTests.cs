/*
 * Checks the two stored values behind the menu's sound: Pause, which the button writes, and Sound,
 * which decides whether the camera's listener is on when the menu opens. The button is pressed by
 * calling btnSoundOnOff on the manager from MenuFixture.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class SoundButtonTests
{
    /// <summary>
    /// Looked up on each read, so that after a reload it is the listener of the scene now open.
    /// </summary>
    private static AudioListener Listener => Scenes.Find(ObjectNames.MainCamera)!.GetComponent<AudioListener>()!;

    [Fact]
    public void SoundButton_TogglesPictureKeyAndListener_StartingFromSoundOn()
    {
        var game = MenuFixture.Host();
        game.Open(SceneNames.Menu);
        var manager = MenuFixture.Manager;
        // A fresh install starts with the button saying what is heard, so the first press turns the sound off.
        Assert.False(game.Store.HasKey(SaveKeys.Pause));
        Assert.Equal(MenuFixture.SoundOn, manager.ImageSoundButton!.Sprite);
        var seen = new List<(int pause, UiSprite? picture, bool listening)>();

        for (int press = 0; press < 3; press++)
        {
            manager.btnSoundOnOff();
            seen.Add((game.Store.GetInt(SaveKeys.Pause), manager.ImageSoundButton!.Sprite, Listener.Enabled));
        }

        Assert.Equal(new (int, UiSprite?, bool)[]
        {
            (0, MenuFixture.SoundOff, false),
            (1, MenuFixture.SoundOn, true),
            (0, MenuFixture.SoundOff, false),
        }, seen);
    }

    /// <summary>
    /// The press leaves 0 under Pause, yet the listener comes back on, because opening the menu
    /// goes by the Sound key.
    /// </summary>
    [Fact]
    public void NextMenuStart_SwitchesTheListenerOnAgain_ButKeepsTheButtonState()
    {
        var game = MenuFixture.Host();
        game.Open(SceneNames.Menu);
        MenuFixture.Manager.btnSoundOnOff();
        Assert.False(Listener.Enabled);

        game.Open(SceneNames.Menu);

        Assert.True(Listener.Enabled);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.Pause));
    }

    /// <summary>
    /// An unset key counts as on; a stored value switches the listener on only when it is 1, so 2
    /// means off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void MenuStart_SwitchesTheListenerBySoundKey(int? sound, bool expected)
    {
        var game = MenuFixture.Host();
        if (sound is { } s) game.Store.SetInt(SaveKeys.Sound, s);

        game.Open(SceneNames.Menu);

        Assert.Equal(expected, Listener.Enabled);
    }
}
