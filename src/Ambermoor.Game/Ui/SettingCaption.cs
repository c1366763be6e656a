namespace Ambermoor.Game.Ui;

/// <summary>
/// Keeps a setting button's caption saying the setting's current value, in the player's language.
/// The caption is written anew only when the value or the language changed.
/// </summary>
public sealed class SettingCaption : Behaviour, IFrameUpdate
{
    public UiText? label;
    /// <summary>The setting's value, as a number that changes whenever the caption would.</summary>
    public Func<int> value = () => 0;
    public Func<string> caption = () => "";

    private int? shown;
    private int shownVersion = -1;

    // Right from the first frame the screen is open.
    protected override void OnEnabled() => FrameUpdate();

    public void FrameUpdate()
    {
        int now = value();
        if ((now == shown && Texts.Version == shownVersion) || label is null) return;
        shown = now;
        shownVersion = Texts.Version;
        label.Text = caption();
    }
}
