namespace Ambermoor.Game.Ui;

/// <summary>Keeps an on/off button's caption saying the setting's current state.</summary>
public sealed class SettingToggle : Behaviour, IFrameUpdate
{
    public UiText? label;
    public string caption = "";
    public Func<bool> isOn = () => false;

    private bool? shown;

    // Right from the first frame the screen is open.
    protected override void OnEnabled() => FrameUpdate();

    public void FrameUpdate()
    {
        bool on = isOn();
        if (on == shown || label is null) return;
        shown = on;
        label.Text = $"{caption}: {(on ? "ON" : "OFF")}";
    }
}
