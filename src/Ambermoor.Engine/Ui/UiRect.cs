using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ambermoor.Engine.Ui;

/// <summary>
/// Where an interface object sits inside its parent: anchor corners as fractions of the parent
/// rectangle, plus offsets of the own corners from them in reference pixels. With both anchors on
/// one point the offsets give a fixed size; with spread anchors the rectangle stretches with the
/// parent. The pivot is the fixed point of the object's transform scale. Objects without a
/// rectangle fill their parent.
/// </summary>
public sealed class UiRect : Component
{
    public UiRect() => UiPart = UiPart.Rect;

    public Vector2 AnchorMin { get; set { field = value; LayoutChanged(); } } = UiAnchor.TopLeft;
    public Vector2 AnchorMax { get; set { field = value; LayoutChanged(); } } = UiAnchor.BottomRight;
    public Vector2 OffsetMin { get; set { field = value; LayoutChanged(); } }
    public Vector2 OffsetMax { get; set { field = value; LayoutChanged(); } }
    public Vector2 Pivot { get; set { field = value; LayoutChanged(); } } = UiAnchor.Centre;

    /// <summary>
    /// Kept whole inside the parent: where the interface size would make it larger than its parent,
    /// it and everything in it are drawn smaller until it fits, and moved in from the edges.
    /// </summary>
    public bool FitInParent { get; set { field = value; LayoutChanged(); } }

    /// <summary>
    /// The room, in reference pixels, that what is in this rectangle is laid out for (0: no need that
    /// way). Where the interface size leaves the rectangle less, it and everything in it are drawn at
    /// the scale that gives it that room: a bar or column made to fill a 1280 x 720 window keeps its shape.
    /// </summary>
    public Vector2 RoomNeeded { get; set { field = value; LayoutChanged(); } }

    /// <summary>
    /// How much of the interface size that its canvas's or parent's room held back this rectangle takes
    /// back on its own (1: none): it and everything in it grow around the pivot until they are drawn at
    /// the interface size, but at most this many times as large as at 100%, each way. A control in a corner of a window that a 1280 x 720 layout already fills still grows with
    /// the interface size as far as its neighbours leave it room; a frame that may only grow taller
    /// (1 across) still grows its words, which follow the height.
    /// </summary>
    public Vector2 Grow { get; set { field = value; LayoutChanged(); } } = Vector2.One;

    /// <summary>The fixed point of <see cref="Grow"/> as a fraction of the rectangle (it may lie outside it); the pivot if unset.</summary>
    public Vector2? GrowAround { get; set { field = value; LayoutChanged(); } }

    /// <summary>The rectangle in window pixels, as of the last layout.</summary>
    public ScreenRect ScreenRect { get; internal set; }

    /// <summary>Fills the parent, each edge moved in by <paramref name="inset"/> reference pixels.</summary>
    public static UiRect Fill(float inset = 0f) => new()
    {
        OffsetMin = new Vector2(inset, inset),
        OffsetMax = new Vector2(-inset, -inset),
    };

    /// <summary>
    /// A fixed-size box whose pivot sits <paramref name="position"/> reference pixels from the anchor
    /// point. The pivot defaults to the anchor, so At(UiAnchor.TopRight, new(-10, 10), size) keeps
    /// the box 10 pixels inside the top-right corner.
    /// </summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var p = pivot ?? anchor;
        var min = position - p * size;
        return new UiRect { AnchorMin = anchor, AnchorMax = anchor, Pivot = p, OffsetMin = min, OffsetMax = min + size };
    }

    /// <summary>Stretches between two anchor points; offsets move the own corners (reference pixels).</summary>
    public static UiRect Stretch(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default) =>
        new() { AnchorMin = anchorMin, AnchorMax = anchorMax, OffsetMin = offsetMin, OffsetMax = offsetMax };

    /// <summary>Places this rectangle inside <paramref name="parent"/>; <paramref name="scale"/> is window pixels per reference pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ScreenRect Place(ScreenRect parent, Vector2 scale)
    {
        var min = parent.Min + AnchorMin * parent.Size + OffsetMin * scale;
        var max = parent.Min + AnchorMax * parent.Size + OffsetMax * scale;
        return ScreenRect.FromMinMax(min, max);
    }
}
