namespace Ambermoor.Game.Hud;

/// <summary>
/// A label that names keys or pad buttons: written again when the language changes, when the
/// player turns from the keyboard to the pad or back, and when a binding changes.
/// </summary>
public sealed class ControlsText : Behaviour, IFrameUpdate
{
    public Func<IKeyValueStore, InputDevice, string>? words;

    private UiText? text;
    private (int Language, InputDevice Device, int Bindings)? written;

    protected override void OnCreated() => text = GetComponent<UiText>();

    // Written as it comes on screen too, so a line never shows a frame of stale words.
    protected override void OnEnabled() => FrameUpdate();

    public void FrameUpdate()
    {
        if (text is null || words is null) return;
        var runtime = Runtime.Current;
        var now = (Texts.Version, runtime.LastDevice, NightBindings.Version);
        if (written == now) return;
        written = now;
        text.Text = words(runtime.Store, runtime.LastDevice);
    }
}
