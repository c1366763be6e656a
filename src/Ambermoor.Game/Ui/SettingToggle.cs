namespace Ambermoor.Game.Ui;

/// <summary>Keeps an on/off button's caption saying the setting's current state, in the player's language.</summary>
public sealed class SettingToggle : Behaviour, IFrameUpdate
{
    public UiText? label;
    /// <summary>Interface text of the setting's name.</summary>
    public string captionKey = "";
    public Func<bool> isOn = () => false;

    private bool? shown;
    private int shownVersion = -1;

    // Right from the first frame the screen is open.
    protected override void OnEnabled() => FrameUpdate();

    public void FrameUpdate()
    {
        bool on = isOn();
        if ((on == shown && Texts.Version == shownVersion) || label is null) return;
        shown = on;
        shownVersion = Texts.Version;
        label.Text = Texts.Format(on ? "screens.on" : "screens.off", Texts.Get(captionKey));
    }
}
