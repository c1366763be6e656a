namespace Ambermoor.Game.Builders.Menu;

/// <summary>
/// The comfort popup, opened from Settings: the interface size, the brightness, the jumpscare's
/// flash, the screen shake and the lamps' flicker on the left, the brightness's test picture on the
/// right; its way back leads to Settings.
/// </summary>
internal static class ComfortPanel
{
    private const float RowTop = 100f, RowStep = 72f;

    public static SceneObject Build(SceneObject parent, SceneObject settings)
    {
        var (popup, frame) = PopupFrame.Build(parent, "PopupComfort", "ComfortFrame", new(920, RowTop + 5 * RowStep + 30), "input.comfort", MenuButtons.ComfortBack, settings);
        static UiRect Row(int i) => UiRect.At(UiAnchor.TopLeft, new(40, RowTop + i * RowStep), new(440, 56));
        // The interface size first: the popup grows and shrinks with the size it sets, and is moved so the
        // button pressed stays under the pointer, which only a row in its upper half leaves it room for.
        var keep = frame.Add<KeepsItsPlace>(k => k.frame = frame.GetComponent<UiRect>());
        static Func<UiRect?> Stepper(string which) => () => Scenes.Find("ComfortInterfaceSize " + which)?.GetComponent<UiRect>();
        StepRow.Build("ComfortInterfaceSize", frame, Row(0), () => ComfortSettings.InterfaceSize,
            () => Texts.Format("comfort.interface_size", ComfortSettings.InterfaceSize),
            keep.Around(ComfortSettings.InterfaceSizeDown, Stepper("Down")), keep.Around(ComfortSettings.InterfaceSizeUp, Stepper("Up")));
        // The brightness beside its test picture.
        StepRow.Build("ComfortBrightness", frame, Row(1), () => ComfortSettings.Brightness,
            () => Texts.Format("comfort.brightness", ComfortSettings.Brightness), ComfortSettings.BrightnessDown, ComfortSettings.BrightnessUp);
        SettingsWidgets.ChoiceRow("ComfortFlash", frame, Row(2), () => ComfortSettings.SoftFlash ? 1 : 0,
            () => Texts.Format("input.flash", Texts.Get(ComfortSettings.SoftFlash ? "input.flash_soft" : "input.flash_full")), ComfortSettings.ToggleFlash);
        SettingsWidgets.ToggleRow("ComfortShake", frame, Row(3), "input.shake", () => ComfortSettings.Shake, ComfortSettings.ToggleShake);
        SettingsWidgets.ChoiceRow("ComfortFlicker", frame, Row(4), () => ComfortSettings.GentleFlicker ? 1 : 0,
            () => Texts.Format("input.flicker", Texts.Get(ComfortSettings.GentleFlicker ? "input.flicker_gentle" : "input.flicker_full")), ComfortSettings.ToggleFlicker);
        TestPicture(frame);
        return popup;
    }

    /// <summary>A black plate with the barely visible moon, and the line saying what to look for.</summary>
    private static void TestPicture(SceneObject frame)
    {
        var plate = MenuWidgets.Box("BrightnessTest", frame, UiRect.At(UiAnchor.TopRight, new(-40, RowTop), new(360, 200)), Colour.Black);
        plate.GetComponent<UiImage>()!.RaycastTarget = false;
        plate.Add<UiOutline>(o => { o.Colour = MenuStyle.Ash.WithAlpha(0.5f); o.Distance = new(1f, 1f); });
        var moon = MenuWidgets.Picture("Moon", plate, UiRect.At(UiAnchor.Centre, default, new(120, 120)), BrightnessTest.MoonPicture);
        plate.Add<BrightnessTest>(t => t.moon = moon);
        MenuWidgets.Label("BrightnessHint", frame, UiRect.At(UiAnchor.TopRight, new(-40, RowTop + 212), new(360, 110)),
            Texts.Key("comfort.brightness_hint"), TextStyleType.Text);
    }
}
