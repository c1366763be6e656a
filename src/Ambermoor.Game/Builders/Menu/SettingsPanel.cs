namespace Ambermoor.Game.Builders.Menu;

/// <summary>The settings popup: master volume, fullscreen and the frame rate on the left, every key on the right, a way back at the top left.</summary>
internal static class SettingsPanel
{
    public static SceneObject Build(SceneObject parent, SceneObject mainPopup)
    {
        var popup = MenuWidgets.Box("PopupSettings", parent, UiRect.Fill(), MenuStyle.Night, active: false);
        var frame = MenuWidgets.Box("SettingsFrame", popup, UiRect.At(UiAnchor.Centre, new(0, -14), new(1040, 440)), MenuStyle.Panel);
        frame.Add<UiOutline>(o => { o.Colour = MenuStyle.Amber.WithAlpha(0.4f); o.Distance = new(2f, 2f); });
        MenuWidgets.Label("Heading", frame, UiRect.At(UiAnchor.Top, new(0, 20), new(400, 50)), Texts.Key("screens.settings"), TextStyleType.TitleContent, bold: true);
        MenuWidgets.TextButton(MenuButtons.SettingsBack, frame, UiRect.At(UiAnchor.TopLeft, new(20, 20), new(150, 50)), Texts.Key("menu.back"), () =>
        {
            popup.SetActive(false);
            mainPopup.SetActive(true);
        }, TextStyleType.Button).IsCancel = true;

        SettingsWidgets.VolumeRow("SettingsVolume", frame, UiRect.At(UiAnchor.TopLeft, new(30, 120), new(560, 44)));
        SettingsWidgets.ToggleRow("SettingsFullscreen", frame, UiRect.At(UiAnchor.TopLeft, new(40, 190), new(420, 56)), "screens.fullscreen",
            () => GameSettings.Fullscreen, GameSettings.ToggleFullscreen);
        SettingsWidgets.ToggleRow("SettingsFrameRate", frame, UiRect.At(UiAnchor.TopLeft, new(40, 266), new(420, 56)), "screens.show_fps",
            () => GameSettings.ShowFrameRate, GameSettings.ToggleFrameRate);
        SettingsWidgets.KeyHelp("SettingsKeys", frame, UiRect.At(UiAnchor.TopRight, new(-20, 90), new(420, SettingsWidgets.KeyHelpHeight)));
        return popup;
    }

    /// <summary>Opens the popup in place of whichever of <paramref name="others"/> is open.</summary>
    public static Action Opener(SceneObject popup, params SceneObject[] others) => () =>
    {
        foreach (var other in others) other.SetActive(false);
        popup.SetActive(true);
    };
}
