/*
 * Builds the settings popup and, beside it under the same parent, the comfort, controls and sound
 * popups it leads to. Each of those three gets this popup as an argument, and its button here
 * swaps the two through Opener. The rows are handed delegates rather than values, so they can read
 * and change the current setting after the build. Opener also serves MenuScene, which uses it to
 * open this popup from the top bar.
 */
namespace Ambermoor.Game.Builders.Menu;

/// <summary>
/// The settings popup: master volume, fullscreen, the frame rate, the 3D resolution, captions and the doors to the comfort,
/// controls and sound popups on the left, every key on the right, a way back at the top left.
/// </summary>
internal static class SettingsPanel
{
    public static SceneObject Build(SceneObject parent, SceneObject mainPopup)
    {
        var (popup, frame) = PopupFrame.Build(parent, "PopupSettings", "SettingsFrame", new(1040, 580), "screens.settings", MenuButtons.SettingsBack, mainPopup);

        // The left side must end before the key help, which starts at 1040 - 20 - 420 = 600; this
        // widest row ends at 30 + 560 = 590.
        SettingsWidgets.VolumeRow("SettingsVolume", frame, UiRect.At(UiAnchor.TopLeft, new(30, 120), new(560, 44)), SoundSettings.Master);
        SettingsWidgets.ToggleRow("SettingsFullscreen", frame, UiRect.At(UiAnchor.TopLeft, new(40, 190), new(420, 56)), "screens.fullscreen",
            () => GameSettings.Fullscreen, GameSettings.ToggleFullscreen);
        SettingsWidgets.ToggleRow("SettingsFrameRate", frame, UiRect.At(UiAnchor.TopLeft, new(40, 266), new(420, 56)), "screens.show_fps",
            () => GameSettings.ShowFrameRate, GameSettings.ToggleFrameRate);
        SettingsWidgets.ChoiceRow("SettingsRenderScale", frame, UiRect.At(UiAnchor.TopLeft, new(40, 342), new(420, 56)),
            () => GameSettings.RenderScale, () => Texts.Format("draw.resolution", GameSettings.RenderScaleText), GameSettings.NextRenderScale);
        SettingsWidgets.ToggleRow("SettingsCaptions", frame, UiRect.At(UiAnchor.TopLeft, new(40, 418), new(420, 56)), "input.captions",
            () => CaptionSettings.Captions, CaptionSettings.ToggleCaptions);
        var comfort = ComfortPanel.Build(parent, popup);
        MenuWidgets.TextButton(MenuButtons.Comfort, frame, UiRect.At(UiAnchor.TopLeft, new(40, 494), new(170, 56)), Texts.Key("input.comfort"),
            Opener(comfort, popup), TextStyleType.Button);
        var controls = ControlsPanel.Build(parent, popup);
        MenuWidgets.TextButton(MenuButtons.Controls, frame, UiRect.At(UiAnchor.TopLeft, new(220, 494), new(190, 56)), Texts.Key("input.controls"),
            Opener(controls, popup), TextStyleType.Button);
        // Passed as the way back: the sound popup's Back button hides that popup and shows this
        // one again.
        var sound = SoundPanel.Build(parent, popup);
        MenuWidgets.TextButton(MenuButtons.SoundSettings, frame, UiRect.At(UiAnchor.TopLeft, new(420, 494), new(150, 56)), Texts.Key("sound.title"),
            Opener(sound, popup), TextStyleType.Button);
        MenuWidgets.TextButton(MenuButtons.BugReport, frame, UiRect.At(UiAnchor.TopRight, new(-20, 494), new(400, 56)), Texts.Key("report.button"),
            BugReportButton.Press, TextStyleType.Button);
        // Starts 90 below the frame's top, while the bug report button begins at 494, so a
        // KeyHelpHeight above 404 would run into it.
        SettingsWidgets.KeyHelp("SettingsKeys", frame, UiRect.At(UiAnchor.TopRight, new(-20, 90), new(420, SettingsWidgets.KeyHelpHeight)));
        return popup;
    }

    /// <summary>Opens the popup in place of whichever of <paramref name="others"/> is open.</summary>
    public static Action Opener(SceneObject popup, params SceneObject[] others) => () =>
    {
        // Closing comes first, so the requested popup ends up open even if it is also among the
        // others; with no others it is simply opened.
        foreach (var other in others) other.SetActive(false);
        popup.SetActive(true);
    };
}
