namespace Ambermoor.Game.Builders.Menu;

/// <summary>
/// The comfort popup, opened from Settings: the jumpscare's flash, the screen shake, the lamps'
/// flicker, the brightness and the interface size on the left, the brightness's test picture on the
/// right; its way back leads to Settings.
/// </summary>
internal static class ComfortPanel
{
    private const float RowTop = 100f, RowStep = 72f;

    public static SceneObject Build(SceneObject parent, SceneObject settings)
    {
        var (popup, frame) = PopupFrame.Build(parent, "PopupComfort", "ComfortFrame", new(920, RowTop + 5 * RowStep + 30), "input.comfort", MenuButtons.ComfortBack, settings);
        static UiRect Row(int i) => UiRect.At(UiAnchor.TopLeft, new(40, RowTop + i * RowStep), new(440, 56));
        SettingsWidgets.ChoiceRow("ComfortFlash", frame, Row(0), () => ComfortSettings.SoftFlash ? 1 : 0,
            () => Texts.Format("input.flash", Texts.Get(ComfortSettings.SoftFlash ? "input.flash_soft" : "input.flash_full")), ComfortSettings.ToggleFlash);
        SettingsWidgets.ToggleRow("ComfortShake", frame, Row(1), "input.shake", () => ComfortSettings.Shake, ComfortSettings.ToggleShake);
        SettingsWidgets.ChoiceRow("ComfortFlicker", frame, Row(2), () => ComfortSettings.GentleFlicker ? 1 : 0,
            () => Texts.Format("input.flicker", Texts.Get(ComfortSettings.GentleFlicker ? "input.flicker_gentle" : "input.flicker_full")), ComfortSettings.ToggleFlicker);
        StepRow.Build("ComfortBrightness", frame, Row(3), () => ComfortSettings.Brightness,
            () => Texts.Format("comfort.brightness", ComfortSettings.Brightness), ComfortSettings.BrightnessDown, ComfortSettings.BrightnessUp);
        StepRow.Build("ComfortInterfaceSize", frame, Row(4), () => ComfortSettings.InterfaceSize,
            () => Texts.Format("comfort.interface_size", ComfortSettings.InterfaceSize), ComfortSettings.InterfaceSizeDown, ComfortSettings.InterfaceSizeUp);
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
