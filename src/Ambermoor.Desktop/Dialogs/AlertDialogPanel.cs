using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Dialogs;

/// <summary>
/// Draws the open alert dialog over everything, in the menus' colours, and takes every pointer
/// and key press while it is open (<see cref="DialogInput"/> says what they do).
/// </summary>
public sealed class AlertDialogPanel : IDisposable
{
    private static readonly Colour Backdrop = new(0f, 0f, 0f, 0.72f);
    // Colours, shadows and outlines of the menus' style table; the plate keeps its own type sizes, which its layout wraps to.
    private static readonly TStyle[] Styles = HouseTextStyles.Menu();
    private static TStyle TitleStyle => Styles[(int)TextStyleType.TitleContent];
    private static TStyle MessageStyle => Styles[(int)TextStyleType.Text];
    private static TStyle ButtonStyle => Styles[(int)TextStyleType.Button];

    private static readonly KeyboardKey[] DialogKeys =
        { KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space, KeyboardKey.Escape, KeyboardKey.Tab, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Backspace };

    private readonly FontLibrary fonts;
    private readonly DialogInput input = new();
    private readonly IMouseButtonHook mouse;
    private bool holding;

    public AlertDialogPanel(Logger log, IMouseButtonHook mouse)
    {
        fonts = new FontLibrary(log);
        this.mouse = mouse;
    }

    /// <summary>
    /// Handles this frame's input for the open dialog. True while a dialog is open, and after it
    /// closes until the key or button that answered it is let go: the game gets no input then, so
    /// the answer never also lands on the game behind.
    /// </summary>
    public bool Update(Runtime runtime, RaylibPad pad, AlertDialogQueue dialogs, Vector2 screen)
    {
        if (dialogs.Current is null)
        {
            holding = holding && (Raylib.IsMouseButtonDown(MouseButton.Left) || DialogKeys.Any(k => Raylib.IsKeyDown(k)) || pad.StillHeld(runtime));
            return holding;
        }
        holding = true;
        // Raylib queues every key press of the frame, so a quick tap of Enter is not lost.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            Handle(dialogs, screen, runtime.Ui.GameArea, new DialogInputFrame(Vector2.Zero, false, false, UiCommands.ForKey(RaylibInput.KeyOf(key))));
        foreach (var button in pad.PressedButtons(runtime))
            Handle(dialogs, screen, runtime.Ui.GameArea, new DialogInputFrame(Vector2.Zero, false, false, UiCommands.ForPad(button)));
        // Every press and release of the frame, so a quick click on a button answers too.
        var (down, up) = mouse.TakeLeft();
        Handle(dialogs, screen, runtime.Ui.GameArea, new DialogInputFrame(Raylib.GetMousePosition(), down, up));
        return true;
    }

    private void Handle(AlertDialogQueue dialogs, Vector2 screen, ScreenRect clear, in DialogInputFrame frame)
    {
        if (dialogs.Current is { } dialog) input.Handle(dialogs, dialog, DialogLayout.Build(dialog, screen, Measure, clear), frame);
    }

    /// <summary>Draws the open dialog, clear of <paramref name="clear"/>'s outside (an ad banner's strip) where it fits.</summary>
    public void Draw(AlertDialogQueue dialogs, Vector2 screen, ScreenRect clear)
    {
        if (dialogs.Current is not { } dialog) return;
        var layout = DialogLayout.Build(dialog, screen, Measure, clear);
        float s = layout.Scale;
        Raylib.DrawRectangle(0, 0, (int)screen.X + 1, (int)screen.Y + 1, Backdrop.ToRaylib());
        var panel = layout.Panel;
        Raylib.DrawRectangleRec(Rect(panel), MenuStyle.Panel.ToRaylib());
        Raylib.DrawRectangleLinesEx(Rect(panel), MathF.Max(1f, 2f * s), MenuStyle.Amber.ToRaylib());
        // The amber band along the top, as on the game's own plates.
        Raylib.DrawRectangleRec(new Rectangle(panel.X, panel.Y, panel.Width, MathF.Max(2f, 6f * s)), MenuStyle.Amber.ToRaylib());

        foreach (var line in layout.Title) Text(line.Text, line.At, DialogLayout.TitleSize * s, true, TitleStyle, s);
        foreach (var line in layout.Message) Text(line.Text, line.At, DialogLayout.MessageSize * s, false, MessageStyle, s);

        var mouse = Raylib.GetMousePosition();
        var hovered = layout.ButtonAt(mouse);
        for (int i = 0; i < layout.Buttons.Count; i++)
        {
            var (button, rect) = (layout.Buttons[i].Button, layout.Buttons[i].Rect);
            var fill = button == input.Pressed && button == hovered ? MenuStyle.PanelPressed
                : button == hovered || i == dialogs.Focus ? MenuStyle.PanelHover : MenuStyle.Night;
            Raylib.DrawRectangleRec(Rect(rect), fill.ToRaylib());
            Raylib.DrawRectangleLinesEx(Rect(rect), MathF.Max(1f, 2f * s), MenuStyle.Amber.WithAlpha(i == dialogs.Focus ? 1f : 0.55f).ToRaylib());
            float pixels = DialogLayout.ButtonSize * s;
            float w = Measure(button.Caption, pixels, true);
            Text(button.Caption, new Vector2(MathF.Round(rect.X + (rect.Width - w) / 2f), MathF.Round(rect.Y + (rect.Height - pixels) / 2f)),
                pixels, true, ButtonStyle, s);
        }
    }

    private float Measure(string text, float pixels, bool bold)
    {
        var font = fonts.Get(pixels, bold);
        return Raylib.MeasureTextEx(font, text, pixels, TextLayout.Spacing(font, pixels)).X;
    }

    private void Text(string text, Vector2 at, float pixels, bool bold, TStyle style, float scale)
    {
        var font = fonts.Get(pixels, bold);
        float spacing = TextLayout.Spacing(font, pixels);
        EffectCopies.Draw(
            style.useShadow ? new EffectCopy(style.shadowColor, style.shadowOffset * scale) : null,
            style.useOutline ? new EffectCopy(style.outlineColor, style.outlineOffset * scale) : null,
            style.textColor,
            (offset, colour) => Raylib.DrawTextEx(font, text, at + offset, pixels, spacing, colour.ToRaylib()));
    }

    private static Rectangle Rect(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    public void Dispose() => fonts.Dispose();
}
