using System.Numerics;

namespace Ambermoor.Game.Ui;

/// <summary>The pieces shared by the menu's settings screen and the night's pause screen: volume, on/off rows and the key help.</summary>
public static class SettingsWidgets
{
    /// <summary>
    /// Every control of the night, as the help lists it: the keys or pad buttons bound to it (those
    /// of the device used last), and the text of what they do.
    /// </summary>
    public static readonly (Func<IKeyValueStore, InputDevice, string> Names, string Does)[] Keys =
    [
        ((s, d) => d == InputDevice.Gamepad ? Pair(s, NightAction.PreviousCamera, NightAction.NextCamera, d) : "1 - 7", "keys.camera"),
        ((s, d) => ControlNames.Of(s, NightAction.Office, d), "keys.office"),
        ((s, d) => Pair(s, NightAction.LeftDoor, NightAction.RightDoor, d), "keys.doors"),
        ((s, d) => ControlNames.Of(s, NightAction.Light, d), "keys.light"),
        ((s, d) => ControlNames.Of(s, NightAction.Battery, d), "keys.battery"),
        ((s, d) => ControlNames.Of(s, NightAction.StartNight, d), "keys.start"),
        ((s, d) => ControlNames.Of(s, NightAction.Video, d), "keys.video"),
        ((s, d) => ControlNames.Of(s, NightAction.Pause, d), "keys.pause"),
        ((_, _) => "F11", "keys.fullscreen"),
        ((_, _) => "F12", "keys.screenshot"),
    ];

    private static string Pair(IKeyValueStore store, NightAction first, NightAction second, InputDevice device) =>
        ControlNames.Of(store, first, device) + " / " + ControlNames.Of(store, second, device);

    private static readonly Vector2 StepSize = new(22, 34);
    /// <summary>Room for the row's caption in the longest language ("ГРОМКОСТЬ", "ОКРУЖЕНИЕ").</summary>
    private const float CaptionWidth = 150;

    /// <summary>"VOLUME" (or the kind of sound), a minus button, ten steps to click, a plus button and the percentage, in a row about 560 wide.</summary>
    public static SceneObject VolumeRow(string name, SceneObject parent, UiRect rect, VolumeSetting setting)
    {
        var row = MenuWidgets.Box(name, parent, rect);
        MenuWidgets.Label("Caption", row, UiRect.At(UiAnchor.Left, Vector2.Zero, new(CaptionWidth, 40)), Texts.Key(setting.CaptionKey), TextStyleType.Text, UiAlignment.Left, bold: true);
        MenuWidgets.TextButton($"{setting.Name} Down", row, UiRect.At(UiAnchor.Left, new(CaptionWidth, 0), new(40, 40)), "-", setting.Down);
        var steps = new UiImage[100 / VolumeSetting.Step];
        for (int i = 0; i < steps.Length; i++)
        {
            int volume = (i + 1) * VolumeSetting.Step;
            var at = new Vector2(CaptionWidth + 48 + i * (StepSize.X + 2), 0);
            var step = MenuWidgets.Box($"{setting.Name} {volume}", row, UiRect.At(UiAnchor.Left, at, StepSize), MenuStyle.Ash);
            step.Add<UiButton>().AddListener(() => setting.Percent = volume);
            steps[i] = step.GetComponent<UiImage>()!;
        }
        float after = CaptionWidth + 48 + steps.Length * (StepSize.X + 2) + 6;
        MenuWidgets.TextButton($"{setting.Name} Up", row, UiRect.At(UiAnchor.Left, new(after, 0), new(40, 40)), "+", setting.Up);
        var percent = MenuWidgets.Label("Percent", row, UiRect.At(UiAnchor.Left, new(after + 48, 0), new(70, 40)), "", TextStyleType.Text, UiAlignment.Left, bold: true);
        row.Add<VolumeSlider>(v => { v.volume = setting; v.steps = steps; v.percent = percent; });
        return row;
    }

    /// <summary>A button that flips a setting and says "NAME: ON" or "NAME: OFF" (the name an interface text).</summary>
    public static UiButton ToggleRow(string name, SceneObject parent, UiRect rect, string captionKey, Func<bool> isOn, Action toggle) =>
        ChoiceRow(name, parent, rect, () => isOn() ? 1 : 0, () => Texts.Format(isOn() ? "screens.on" : "screens.off", Texts.Get(captionKey)), toggle);

    /// <summary>A button that steps a setting on to its next value and says the value it has now.</summary>
    public static UiButton ChoiceRow(string name, SceneObject parent, UiRect rect, Func<int> value, Func<string> caption, Action next)
    {
        var button = MenuWidgets.TextButton(name, parent, rect, "", next, TextStyleType.Button);
        var label = button.Object.GetComponentInChildren<UiText>(includeInactive: true)!;
        button.Object.Add<SettingCaption>(c => { c.label = label; c.value = value; c.caption = caption; });
        return button;
    }

    /// <summary>A panel listing every key, two columns (keys, what they do). It lets clicks through.</summary>
    public static SceneObject KeyHelp(string name, SceneObject parent, UiRect rect)
    {
        var panel = MenuWidgets.Box(name, parent, rect, MenuStyle.Panel.WithAlpha(0.85f));
        panel.GetComponent<UiImage>()!.RaycastTarget = false;
        MenuWidgets.Label("Heading", panel, UiRect.At(UiAnchor.Top, new(0, 10), new(360, 34)), Texts.Key("screens.keys"), TextStyleType.Button, bold: true);
        for (int i = 0; i < Keys.Length; i++)
        {
            float y = 52 + i * 30;
            var names = Keys[i].Names;
            MenuWidgets.Label($"Keys {i + 1}", panel, UiRect.At(UiAnchor.TopLeft, new(18, y), new(150, 28)), "", TextStyleType.Button, UiAlignment.Left, bold: true)
                .Object.Add<ControlsText>(t => t.words = names);
            MenuWidgets.Label($"Does {i + 1}", panel, UiRect.At(UiAnchor.TopLeft, new(170, y), new(240, 28)), Texts.Key(Keys[i].Does), TextStyleType.Text, UiAlignment.Left);
        }
        return panel;
    }

    /// <summary>Height of a <see cref="KeyHelp"/> panel.</summary>
    public static float KeyHelpHeight => 60 + Keys.Length * 30;
}
