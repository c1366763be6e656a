using System.Buffers;

namespace Ambermoor.Engine.Ui;

public enum UiButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>How a button shows its state: tinting its target image or scaling its object.</summary>
public enum UiButtonTransition { None, ColourTint, Scale }

/// <summary>
/// Calls its listeners when clicked: pointer down and up over it while it is the topmost element
/// catching the pointer, or <see cref="Click"/> from code. The pointer finds a button through any
/// pointer-catching image on its object or below it.
/// </summary>
public sealed class UiButton : Component
{
    public UiButton() => UiPart = UiPart.Button;

    private readonly List<Action> listeners = new();

    public bool Interactable { get; set { field = value; LayoutChanged(); } } = true;

    /// <summary>Esc or the pad's B press this button while it can be reached (a screen's close or back button).</summary>
    public bool IsCancel { get; set; }

    /// <summary>The keys' and the pad's focus may land here; off for a control a stray press must not hit (an ad banner over the night).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The screen's main control: the keys' focus starts here rather than at the first button.</summary>
    public bool IsDefault { get; set; }

    public UiButtonTransition Transition { get; set { field = value; LayoutChanged(); } } = UiButtonTransition.ColourTint;

    /// <summary>The image tinted by the state colours; the image on the button's own object when not set.</summary>
    public UiImage? Target { get; set { field = value; LayoutChanged(); } }

    public Colour NormalColour { get; set { field = value; LayoutChanged(); } } = Colour.White;
    public Colour HoverColour { get; set { field = value; LayoutChanged(); } } = new(0.92f, 0.92f, 0.92f);
    public Colour PressedColour { get; set { field = value; LayoutChanged(); } } = new(0.75f, 0.75f, 0.75f);
    public Colour DisabledColour { get; set { field = value; LayoutChanged(); } } = new(0.75f, 0.75f, 0.75f, 0.5f);

    public float HoverScale { get; set { field = value; LayoutChanged(); } } = 1.05f;
    public float PressedScale { get; set { field = value; LayoutChanged(); } } = 0.95f;

    public int ListenerCount => listeners.Count;

    /// <summary>Called when the pointer taps the button while it cannot be pressed, so the player can be told why.</summary>
    public Action? Refused { get; set; }

    /// <summary>What the renderer shows: disabled when not interactable, otherwise as the pointer left it.</summary>
    public UiButtonState State
    {
        get
        {
            if (!Interactable) return UiButtonState.Disabled;
            var ui = IsAttached ? Object.Runtime?.Ui : null;
            return ui?.PointerStateOf(this) ?? UiButtonState.Normal;
        }
    }

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added, whatever the state; one that throws is logged and the rest still run.</summary>
    public void Click()
    {
        var runtime = IsAttached ? Object.Runtime : null;
        // The listeners as they were when the click began (one may add or remove others), in a pooled copy.
        int count = listeners.Count;
        var called = ArrayPool<Action>.Shared.Rent(count);
        listeners.CopyTo(called);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (runtime is null) called[i]();
                else runtime.Guard(this, called[i]);
            }
        }
        finally { ArrayPool<Action>.Shared.Return(called, clearArray: true); }
    }

    /// <summary>Tint for the target image in the current state.</summary>
    public Colour StateColour => State switch
    {
        UiButtonState.Hover => HoverColour,
        UiButtonState.Pressed => PressedColour,
        UiButtonState.Disabled => DisabledColour,
        _ => NormalColour,
    };

    /// <summary>Scale of the button's rectangle in the current state (1 unless the transition is <see cref="UiButtonTransition.Scale"/>).</summary>
    public float StateScale => Transition != UiButtonTransition.Scale ? 1f : State switch
    {
        UiButtonState.Hover => HoverScale,
        UiButtonState.Pressed => PressedScale,
        _ => 1f,
    };

    internal UiImage? TintedImage => Transition == UiButtonTransition.ColourTint ? Target ?? GetComponent<UiImage>() : null;
}
