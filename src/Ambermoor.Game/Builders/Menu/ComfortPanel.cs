namespace Ambermoor.Game.Builders.Menu;

/// <summary>The comfort popup, opened from Settings: the jumpscare's flash, the screen shake and the lamps' flicker; its way back leads to Settings.</summary>
internal static class ComfortPanel
{
    public static SceneObject Build(SceneObject parent, SceneObject settings)
    {
        var (popup, frame) = PopupFrame.Build(parent, "PopupComfort", "ComfortFrame", new(640, 400), "input.comfort", MenuButtons.ComfortBack, settings);
        static UiRect Row(int i) => UiRect.At(UiAnchor.Top, new(0, 110 + i * 76), new(480, 56));
        SettingsWidgets.ChoiceRow("ComfortFlash", frame, Row(0), () => ComfortSettings.SoftFlash ? 1 : 0,
            () => Texts.Format("input.flash", Texts.Get(ComfortSettings.SoftFlash ? "input.flash_soft" : "input.flash_full")), ComfortSettings.ToggleFlash);
        SettingsWidgets.ToggleRow("ComfortShake", frame, Row(1), "input.shake", () => ComfortSettings.Shake, ComfortSettings.ToggleShake);
        SettingsWidgets.ChoiceRow("ComfortFlicker", frame, Row(2), () => ComfortSettings.GentleFlicker ? 1 : 0,
            () => Texts.Format("input.flicker", Texts.Get(ComfortSettings.GentleFlicker ? "input.flicker_gentle" : "input.flicker_full")), ComfortSettings.ToggleFlicker);
        return popup;
    }
}
