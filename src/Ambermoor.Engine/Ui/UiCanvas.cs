using System.Numerics;

namespace Ambermoor.Engine.Ui;

/// <summary>
/// Root of an interface tree. Layout is written in reference pixels (1280 x 720 unless set) and
/// the canvas covers the whole window: one reference pixel is
/// min(window width / reference width, window height / reference height) window pixels, so a
/// reference-sized layout always fits, and stretched anchors still reach the window's edges on a
/// wider or taller window. Canvases draw by <see cref="SortOrder"/> (higher on top; ties by
/// creation order). A canvas below another live canvas is simply part of that canvas's tree.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1280f, 720f);

    public int SortOrder { get; set { field = value; LayoutChanged(); } }

    /// <summary>The canvas's place in the one order of overlays (its sort order is that layer's).</summary>
    public OverlayLayer Layer
    {
        get => (OverlayLayer)SortOrder;
        set => SortOrder = (int)value;
    }

    /// <summary>
    /// Strips along the top and bottom window edges, in this canvas's reference pixels, that this
    /// canvas keeps for itself (an ad banner): every canvas but a <see cref="FullWindow"/> one is laid
    /// out in the window without them, so none of its controls lies under the strip.
    /// </summary>
    public float ReserveTop { get; set { field = value; LayoutChanged(); } }
    public float ReserveBottom { get; set { field = value; LayoutChanged(); } }

    /// <summary>Laid out over the whole window, reserved strips included (the ads' own overlay).</summary>
    public bool FullWindow { get; set { field = value; LayoutChanged(); } }
    /// <summary>Its buttons take the keyboard's and the pad's focus; off for a screen whose keys and buttons act directly (the night's controls).</summary>
    public bool Navigable { get; set; } = true;

    public Vector2 ReferenceSize { get; set { field = value; LayoutChanged(); } } = DefaultReferenceSize;

    /// <summary>
    /// The room, in reference pixels, this canvas's layout needs (0: none). The interface size grows it
    /// only as far as the window still offers that much: screens whose controls fill the window's
    /// edges keep them apart. It is never drawn smaller than the window alone makes it.
    /// </summary>
    public Vector2 RoomNeeded { get; set { field = value; LayoutChanged(); } }

    /// <summary>Window pixels per reference pixel for a window of <paramref name="screen"/> pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (ReferenceSize.X <= 0f || ReferenceSize.Y <= 0f) return 1f;
        return MathF.Max(0f, MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y));
    }

    protected internal override void OnEnabled() => Object.Runtime?.Ui.AddCanvas(this);
    protected internal override void OnDisabled() => Object.Runtime?.Ui.RemoveCanvas(this);
    protected internal override void OnDestroyed() => Object.Runtime?.Ui.RemoveCanvas(this);
}
