namespace Ambermoor.Game.Builders.Menu;

/// <summary>The sound popup, opened from Settings: the music, ambience and effects volumes, each under the master; its way back leads to Settings.</summary>
internal static class SoundPanel
{
    public static SceneObject Build(SceneObject parent, SceneObject settings)
    {
        var (popup, frame) = PopupFrame.Build(parent, "PopupSound", "SoundFrame", new(680, 380), "sound.title", MenuButtons.SoundBack, settings);
        for (int i = 0; i < SoundSettings.Kinds.Count; i++)
        {
            var kind = SoundSettings.Kinds[i];
            SettingsWidgets.VolumeRow($"Sound{kind.Name}", frame, UiRect.At(UiAnchor.TopLeft, new(60, 120 + i * 70), new(560, 44)), kind);
        }
        MenuWidgets.Label("Under Master", frame, UiRect.At(UiAnchor.TopLeft, new(60, 322), new(560, 36)), Texts.Key("sound.under_master"),
            TextStyleType.Text, UiAlignment.Left);
        return popup;
    }
}
