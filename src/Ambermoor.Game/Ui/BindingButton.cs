namespace Ambermoor.Game.Ui;

/// <summary>
/// A Settings row for one night action on one device: it says what is bound ("LIGHT: F"); pressed,
/// it takes the next key or pad button for the action. One already in use is refused, and the
/// message line says what has it. Esc (or the pad's B) while waiting leaves the binding as it was.
/// </summary>
public sealed class BindingButton : Behaviour, IFrameUpdate
{
    public NightAction action;
    public bool pad;
    public UiText? label, message;

    private static readonly Key[] AnyKey = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly PadButton[] AnyButton = Enum.GetValues<PadButton>().Where(b => b != PadButton.None).ToArray();

    private int listeningSince = -1;

    public bool Listening => listeningSince >= 0;

    /// <summary>Waits for the next key or button, from the next frame on (the press that chose the row is not it).</summary>
    public void Listen()
    {
        listeningSince = Clock.FrameCount;
        Runtime.Current.Ui.Focus.Held = true;
        if (message is not null) message.Text = "";
    }

    protected override void OnDisabled() => Stop();

    public void FrameUpdate()
    {
        var runtime = Runtime.Current;
        if (Listening && Clock.FrameCount > listeningSince) Take(runtime);
        if (label is null) return;
        string bound = Listening ? Texts.Get("input.press")
            : pad ? ControlNames.PadName(NightBindings.PadOf(runtime.Store, action)) : ControlNames.KeyName(NightBindings.KeyOf(runtime.Store, action));
        string text = Texts.Format("input.bind_row", Texts.Get(NightBindings.Label(action)), bound);
        if (label.Text != text) label.Text = text;
    }

    private void Take(Runtime runtime)
    {
        if (runtime.Keys.WasPressed(Key.Escape) || (pad && runtime.Pad.WasPressed(PadButton.B)))
        {
            Stop();
            return;
        }
        string? taken;
        if (pad)
        {
            var button = Array.Find(AnyButton, runtime.Pad.WasPressed);
            if (button == PadButton.None) return;
            taken = NightBindings.BindPad(runtime.Store, action, button);
        }
        else
        {
            var key = Array.Find(AnyKey, runtime.Keys.WasPressed);
            if (key == Key.None) return;
            taken = NightBindings.BindKey(runtime.Store, action, key);
        }
        Stop();
        if (message is not null) message.Text = taken is null ? "" : Texts.Format("input.taken", Texts.Get(taken));
    }

    private void Stop()
    {
        if (!Listening) return;
        listeningSince = -1;
        Runtime.Current.Ui.Focus.Held = false;
    }
}
