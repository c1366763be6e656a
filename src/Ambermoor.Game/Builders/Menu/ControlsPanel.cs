/*
 * Builds the popup in which the player rebinds the night actions. Build sizes the frame from the
 * number of actions, lays out a keyboard column on the left and a gamepad column on the right, and
 * lets Row turn each cell into a button driven by its own BindingButton. All the rows and the
 * reset button share one message label, so it shows one message at a time.
 */
namespace Ambermoor.Game.Builders.Menu;

/// <summary>The controls popup, opened from Settings: a row per night action for its key and one for its pad button, a reset, and a line for a refused binding.</summary>
internal static class ControlsPanel
{
    // Ten actions' rows still leave the popup inside a 1280 x 720 window.
    private const float RowHeight = 38f, RowStep = 42f, Top = 116f;

    public static SceneObject Build(SceneObject parent, SceneObject settings)
    {
        var actions = NightBindings.Actions;
        var (popup, frame) = PopupFrame.Build(parent, "PopupControls", "ControlsFrame", new(960, Top + actions.Length * RowStep + 120), "input.controls", MenuButtons.ControlsBack, settings);
        MenuWidgets.Label("Keyboard", frame, UiRect.At(UiAnchor.TopLeft, new(40, 84), new(420, 30)), Texts.Key("input.keyboard"), TextStyleType.Text, bold: true);
        MenuWidgets.Label("Gamepad", frame, UiRect.At(UiAnchor.TopRight, new(-40, 84), new(420, 30), UiAnchor.TopRight), Texts.Key("input.gamepad"), TextStyleType.Text, bold: true);
        // The first free height below the rows. With ten actions it is 116 + 10 * 42 = 536: the
        // message takes 540 to 570, the reset button 580 to 630, and the popup ends at 656.
        float bottom = Top + actions.Length * RowStep;
        // Created before the rows because every BindingButton is given this label.
        var message = MenuWidgets.Label("BindingMessage", frame, UiRect.At(UiAnchor.TopLeft, new(40, bottom + 4), new(880, 30)), "", TextStyleType.Text, bold: true);
        for (int i = 0; i < actions.Length; i++)
        {
            Row($"Bind Key {actions[i]}", frame, UiRect.At(UiAnchor.TopLeft, new(40, Top + i * RowStep), new(420, RowHeight)), actions[i], pad: false, message);
            Row($"Bind Pad {actions[i]}", frame, UiRect.At(UiAnchor.TopRight, new(-40, Top + i * RowStep), new(420, RowHeight), UiAnchor.TopRight), actions[i], pad: true, message);
        }
        MenuWidgets.TextButton(MenuButtons.ResetBindings, frame, UiRect.At(UiAnchor.Top, new(0, bottom + 44), new(420, 50)), Texts.Key("input.reset"), () =>
        {
            NightBindings.Reset(Runtime.Current.Store);
            // A message about an earlier binding would no longer fit the bindings just reset.
            message.Text = "";
        }, TextStyleType.Button);
        return popup;
    }

    private static void Row(string name, SceneObject frame, UiRect rect, NightAction action, bool pad, UiText message)
    {
        // The button is made with an empty handler because its real one, Listen, belongs to a
        // component that can only be added once the button's object exists; the placeholder is
        // removed before Listen is attached.
        var button = MenuWidgets.TextButton(name, frame, rect, "", () => { }, TextStyleType.Button);
        var label = button.Object.GetComponentInChildren<UiText>(includeInactive: true)!;
        var binding = button.Object.Add<BindingButton>(b => { b.action = action; b.pad = pad; b.label = label; b.message = message; });
        button.RemoveAllListeners();
        button.AddListener(binding.Listen);
    }
}
