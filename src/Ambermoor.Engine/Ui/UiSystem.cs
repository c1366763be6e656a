using System.Numerics;

namespace Ambermoor.Engine.Ui;

/// <summary>
/// Interface layout, drawing order and pointer handling. Layout runs when the pointer is handled
/// (before frame updates; skipped when nothing it reads changed since the last layout) and again at
/// the end of each frame, so the draw list a host walks after a frame shows that frame's state.
/// A click is the pointer's button 0 going down and coming up over the same interactable button,
/// which must own the topmost pointer-catching element there.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;
    private readonly UiLayout layout = new();
    private Vector2 screenSize = UiCanvas.DefaultReferenceSize;
    private UiButton? hovered;
    private UiButton? pressed;
    // A button that cannot be pressed, pressed on: its release over it is a refused tap.
    private UiButton? refused;
    private int layoutChanges;
    private LayoutInputs? laidOutFor;

    /// <summary>Everything a layout depends on, by change count: if none moved since the last layout, a new one would come out the same.</summary>
    private readonly record struct LayoutInputs(int Objects, int Hierarchy, int Settings, Vector2 Screen, UiButton? Hovered, UiButton? Pressed, UiButton? Focused);

    private Vector2? lastPointer;

    internal UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Focus = new UiFocus(this);
    }

    /// <summary>The keyboard's and the pad's focus; the host draws its ring.</summary>
    public UiFocus Focus { get; }

    /// <summary>Window size in pixels; the host sets it. 1280 x 720 until then.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set => screenSize = Vector2.Max(value, Vector2.Zero);
    }

    /// <summary>
    /// How much larger than the window alone would make it every canvas but the ads' lays its interface out, 1 to
    /// <see cref="MaxInterfaceScale"/> (the player's interface size); a rectangle that would then
    /// leave its parent and asks to be kept in (<see cref="UiRect.FitInParent"/>) is drawn as large as fits.
    /// </summary>
    public float InterfaceScale
    {
        get => layout.InterfaceScale;
        set
        {
            float scale = float.IsFinite(value) ? Math.Clamp(value, 1f, MaxInterfaceScale) : 1f;
            if (scale == layout.InterfaceScale) return;
            layout.InterfaceScale = scale;
            LayoutChanged();
        }
    }

    public const float MaxInterfaceScale = 1.5f;

    /// <summary>
    /// Where the game's own canvases are laid out: the window less the strips an ad banner keeps
    /// for itself (window pixels, as of the last layout).
    /// </summary>
    public ScreenRect GameArea => layout.GameArea;

    /// <summary>
    /// An interface element the 3D picture keeps out of its frame (the night's map beside a camera
    /// feed), or null. While it is live, the picture keeps its height and ends at the element's
    /// edge on the side the element sits, so nothing the picture shows lies under it.
    /// </summary>
    public UiRect? OutOfFrame { get; set; }

    /// <summary>
    /// Where the 3D view is drawn: the window's own shape, as large as fits in <see cref="GameArea"/>
    /// and centred there, so no part of the picture lies under a banner and none is cropped; then
    /// cut back from <see cref="OutOfFrame"/>, when there is one.
    /// </summary>
    public ScreenRect ViewRect
    {
        get
        {
            var view = screenSize.Y > 0f ? GameArea.FitAspect(screenSize.X / screenSize.Y) : GameArea;
            if (OutOfFrame is not { IsLive: true } cut || cut.ScreenRect.OverlapArea(view) <= 0f) return view;
            var r = cut.ScreenRect;
            return r.Centre.X >= view.Centre.X
                ? ScreenRect.FromMinMax(view.Min, new Vector2(r.X, view.Bottom))
                : ScreenRect.FromMinMax(new Vector2(r.Right, view.Y), view.Max);
        }
    }

    /// <summary>Elements to draw, first drawn first (later items cover earlier ones).</summary>
    public IReadOnlyList<UiDrawItem> DrawList => layout.Items;

    public UiButton? HoveredButton => hovered;
    public UiButton? PressedButton => pressed;

    /// <summary>Lays everything out again now (after a resize, or in tests between frames).</summary>
    public void Refresh()
    {
        layout.Run(screenSize);
        laidOutFor = CurrentInputs();
    }

    private LayoutInputs CurrentInputs() => new(runtime.Objects.Version, SceneObject.HierarchyEpoch, layoutChanges, screenSize, hovered, pressed, Focus.KeysLead ? Focus.Focused : null);

    /// <summary>A setting the layout reads changed (a rectangle, a colour, a button's look, a canvas, a scale).</summary>
    internal void LayoutChanged() => layoutChanges++;

    /// <summary>The topmost pointer-catching element at a window position, or null.</summary>
    public UiElement? HitTest(Vector2 position)
    {
        var list = layout.Items;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            if (item.Element.RaycastTarget && item.Rect.Contains(position)) return item.Element;
        }
        return null;
    }

    /// <summary>The button owning the topmost pointer-catching element at a position (interactable or not), or null.</summary>
    public UiButton? ButtonAt(Vector2 position)
    {
        var element = HitTest(position);
        for (var t = element?.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<UiButton>() is { IsLive: true } button) return button;
        return null;
    }

    /// <summary>The first active, interactable button on an object of that name, or null.</summary>
    public UiButton? FindButton(string name)
    {
        var all = runtime.Objects.All;
        for (int i = 0; i < all.Count; i++)
        {
            var obj = all[i];
            if (obj.Name != name || obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            if (obj.GetComponent<UiButton>() is { IsLive: true, Interactable: true } button) return button;
        }
        return null;
    }

    /// <summary>Clicks a button as the pointer would; false (and nothing happens) when it is inactive or not interactable.</summary>
    public bool ClickButton(UiButton? button)
    {
        if (button is null || !button.IsLive || !button.Interactable) return false;
        runtime.Recorder?.Clicked(button, byPointer: false);
        button.Click();
        return true;
    }

    internal UiButtonState PointerStateOf(UiButton button)
    {
        if (Focus.KeysLead) return Focus.Focused == button ? UiButtonState.Hover : UiButtonState.Normal;
        if (pressed is not null) return pressed == button && hovered == button ? UiButtonState.Pressed : UiButtonState.Normal;
        return hovered == button ? UiButtonState.Hover : UiButtonState.Normal;
    }

    internal void AddCanvas(UiCanvas canvas)
    {
        layout.Add(canvas);
        layoutChanges++;
    }

    internal void RemoveCanvas(UiCanvas canvas)
    {
        layout.Remove(canvas);
        layoutChanges++;
    }

    internal void ProcessPointer()
    {
        // The end of the last frame laid everything out; between then and now (the host's turn, set-ups,
        // fixed steps) usually nothing the layout reads has changed, and then it is not done twice.
        if (laidOutFor != CurrentInputs()) Refresh();
        var pointer = runtime.Pointer;
        // The pointer takes over when it moves within the window or presses; coming back from off the window (a dialog had it) is no move.
        bool moved = lastPointer is { } last && last.X >= 0f && last.Y >= 0f && last != pointer.Position;
        lastPointer = pointer.Position;
        if (moved || pointer.GetButtonDown(0)) Focus.PointerTookOver();
        Focus.Process(runtime);
        var under = ButtonAt(pointer.Position);
        hovered = !Focus.KeysLead && under is { Interactable: true } ? under : null;
        bool releaseFirst = pointer.WasReleasedBeforePressed(0);
        if (releaseFirst) Release(under);
        if (pointer.GetButtonDown(0))
        {
            pressed = hovered;
            refused = under is { Interactable: false } ? under : null;
        }
        else if (pressed is not null && (!pressed.IsLive || !pressed.Interactable)) pressed = null;
        // Down and up in one frame is a tap: the press above, then its release here.
        if (pointer.GetButtonUp(0) && !releaseFirst) Release(under);
        runtime.Replay?.ClickPointer();
    }

    private void Release(UiButton? under)
    {
        var released = pressed;
        pressed = null;
        if (released is not null && released == hovered)
        {
            runtime.Recorder?.Clicked(released, byPointer: true);
            released.Click();
        }
        var turnedDown = refused;
        refused = null;
        if (turnedDown is { IsLive: true, Interactable: false, Refused: { } say } && turnedDown == under) runtime.Guard(turnedDown, say);
    }

    internal void EndFrame() => Refresh();

    internal void OnSceneLoaded(IReadOnlyList<SceneObject> objects) => layout.Reserve(objects);
}
