using System.Numerics;

namespace Ambermoor.Engine.Ui;

/// <summary>
/// The keyboard's and the pad's way through the interface: one focused button, moved by direction
/// to the nearest reachable button that way, pressed by Confirm; Back presses the screen's cancel
/// button. A button is reachable when it is live, interactable, focusable, on a navigable canvas and the
/// topmost thing the pointer would hit at its centre, so a screen over another takes the focus.
/// While the keys lead, the pointer's hover is set aside; a pointer that moves or presses takes
/// over again and the focus goes.
/// </summary>
public sealed class UiFocus
{
    /// <summary>A step sideways costs this many steps ahead when picking the next button in a direction.</summary>
    private const float SidewaysCost = 2f;
    /// <summary>Centres within this many pixels of each other vertically read as one row.</summary>
    private const float RowTolerance = 8f;

    private readonly UiSystem ui;
    private readonly List<UiCommand> commands = new();
    private readonly List<(UiButton Button, ScreenRect Rect)> reachable = new();
    private readonly HashSet<UiButton> seen = new();

    internal UiFocus(UiSystem ui) => this.ui = ui;

    /// <summary>The focused button, or null (the pointer leads).</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>The keys or the pad lead: the focus ring shows and hover does not.</summary>
    public bool KeysLead { get; private set; }

    /// <summary>Something on screen took a command this frame (screens with keys of their own leave it alone).</summary>
    public bool TookCommand { get; private set; }

    /// <summary>Set while a screen takes the next key or button for itself (a binding being chosen): the focus stays put.</summary>
    public bool Held { get; set; }

    /// <summary>Where the ring is drawn: the focused button's rectangle, while the keys lead.</summary>
    public ScreenRect? Ring => KeysLead && Focused is not null && RectOf(Focused) is { } r ? r : null;

    /// <summary>Moves the focus to a button (tests, a screen that opens on its main control).</summary>
    public void Focus(UiButton? button)
    {
        Focused = button;
        KeysLead = button is not null;
    }

    internal void PointerTookOver()
    {
        KeysLead = false;
        Focused = null;
    }

    internal void Process(Runtime runtime)
    {
        TookCommand = false;
        if (Held) return;
        UiCommands.Pressed(runtime.Keys, runtime.Pad, commands);
        // Over a full-window ad only Back works (its close button): keys hammered for the night must not press it or its link.
        if (runtime.IsSuspended) commands.RemoveAll(c => c != UiCommand.Back);
        if (commands.Count == 0 && !KeysLead) return;
        FindReachable();
        if (Focused is not null && !reachable.Exists(r => r.Button == Focused)) Focused = null;
        foreach (var command in commands) Apply(command);
        // A screen that replaced the focused one hands the focus to its own first control.
        if (KeysLead && Focused is null && reachable.Count > 0) Focused = First();
    }

    private bool Apply(UiCommand command)
    {
        if (command == UiCommand.None) return false;
        if (command == UiCommand.Back)
        {
            var cancel = reachable.Find(r => r.Button.IsCancel).Button;
            if (cancel is null) return false;
            TookCommand = true;
            cancel.Click();
            return true;
        }
        if (reachable.Count == 0) return false;
        TookCommand = true;
        if (!KeysLead || Focused is null)
        {
            // The first key only shows where the focus is.
            KeysLead = true;
            Focused ??= First();
            return true;
        }
        switch (command)
        {
            case UiCommand.Confirm: Focused.Click(); break;
            case UiCommand.Next or UiCommand.Previous: Focused = Cycle(command == UiCommand.Next ? 1 : -1); break;
            default: Focused = Nearest(Direction(command)) ?? Focused; break;
        }
        return true;
    }

    private void FindReachable()
    {
        reachable.Clear();
        seen.Clear();
        foreach (var item in ui.DrawList)
        {
            if (!item.Element.RaycastTarget || OwnerButton(item.Element) is not { Interactable: true } button) continue;
            if (!seen.Add(button) || !Navigable(button)) continue;
            if (ui.ButtonAt(item.Rect.Centre) == button) reachable.Add((button, item.Rect));
        }
        reachable.Sort((a, b) => ReadingOrder(a.Rect, b.Rect));
    }

    private static int ReadingOrder(ScreenRect a, ScreenRect b)
    {
        float dy = a.Centre.Y - b.Centre.Y;
        if (MathF.Abs(dy) > RowTolerance) return dy < 0 ? -1 : 1;
        return a.Centre.X.CompareTo(b.Centre.X);
    }

    private static UiButton? OwnerButton(UiElement element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<UiButton>() is { IsLive: true } button) return button;
        return null;
    }

    private static bool Navigable(UiButton button)
    {
        if (!button.Focusable) return false;
        for (var t = button.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<UiCanvas>() is { } canvas && !canvas.Navigable) return false;
        return true;
    }

    /// <summary>Where the focus starts: the screen's main control, else the button nearest the window's middle (a popup's, not the bar's around it).</summary>
    private UiButton First()
    {
        if (reachable.Find(r => r.Button.IsDefault).Button is { } main) return main;
        var middle = ui.ScreenSize / 2f;
        return reachable.MinBy(r => Vector2.DistanceSquared(r.Rect.Centre, middle)).Button;
    }

    private ScreenRect? RectOf(UiButton button)
    {
        foreach (var item in ui.DrawList)
            if (item.Element.RaycastTarget && OwnerButton(item.Element) == button) return item.Rect;
        return null;
    }

    private UiButton Cycle(int step)
    {
        int at = reachable.FindIndex(r => r.Button == Focused);
        int n = reachable.Count;
        return reachable[((at < 0 ? 0 : at + step) % n + n) % n].Button;
    }

    private static Vector2 Direction(UiCommand command) => command switch
    {
        UiCommand.Up => -Vector2.UnitY,
        UiCommand.Down => Vector2.UnitY,
        UiCommand.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>The reachable button ahead in <paramref name="direction"/> that is cheapest to get to, counting sideways steps dearer.</summary>
    private UiButton? Nearest(Vector2 direction)
    {
        var from = reachable.Find(r => r.Button == Focused).Rect.Centre;
        UiButton? best = null;
        float bestCost = float.MaxValue;
        foreach (var (button, rect) in reachable)
        {
            var delta = rect.Centre - from;
            float ahead = Vector2.Dot(delta, direction);
            if (button == Focused || ahead <= 1f) continue;
            float sideways = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            float cost = ahead + SidewaysCost * sideways;
            if (cost < bestCost) (best, bestCost) = (button, cost);
        }
        return best;
    }
}
