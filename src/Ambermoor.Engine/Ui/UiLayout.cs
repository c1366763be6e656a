using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ambermoor.Engine.Ui;

/// <summary>
/// Lays out the live canvases and lists their live elements in drawing order: canvases by sort
/// order, each tree depth first in child order, an object's own elements before its children.
/// Reuses its lists, so a steady frame allocates nothing.
/// </summary>
internal sealed class UiLayout
{
    private readonly List<UiCanvas> canvases = new();
    private readonly List<UiCanvas> ordered = new();
    private readonly List<UiDrawItem> items = new();
    /// <summary>
    /// Filled by Visit and used after the walk, because a button's image may be listed later than
    /// the button itself, for example on a child.
    /// </summary>
    private readonly List<UiButton> tintingButtons = new();

    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>Multiplies every canvas's own scale (see <see cref="UiSystem.InterfaceScale"/>).</summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>Reference pixels a rectangle shrunk to fit its parent keeps from the parent's edges.</summary>
    private const float FitMargin = 8f;

    /// <summary>The window less the strips canvases keep for themselves, as of the last layout (window pixels).</summary>
    public ScreenRect GameArea { get; private set; } = new(0f, 0f, UiCanvas.DefaultReferenceSize.X, UiCanvas.DefaultReferenceSize.Y);

    public void Add(UiCanvas canvas)
    {
        // A canvas registered twice would be walked twice and its elements drawn twice.
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public void Remove(UiCanvas canvas) => canvases.Remove(canvas);

    /// <summary>
    /// Gives the lists room for twice the elements and buttons of a new scene, shown or hidden, so a panel that
    /// first comes up in the middle of play (the 8:00 card and its buttons) grows nothing, nor do the ads' and
    /// notices' own, made as they come.
    /// </summary>
    public void Reserve(IReadOnlyList<SceneObject> objects)
    {
        int elements = 0, buttons = 0;
        for (int i = 0; i < objects.Count; i++)
            foreach (var c in objects[i].ComponentList)
            {
                if (c is UiElement) elements++;
                if (c is UiButton) buttons++;
            }
        items.EnsureCapacity(2 * elements);
        tintingButtons.EnsureCapacity(2 * buttons);
    }

    public void Run(Vector2 screen)
    {
        items.Clear();
        tintingButtons.Clear();
        OrderCanvases();
        var whole = new ScreenRect(0f, 0f, screen.X, screen.Y);
        var rest = WithoutReservedStrips(screen);
        GameArea = rest;
        foreach (var canvas in ordered)
        {
            var area = canvas.FullWindow ? whole : rest;
            float s = ScaleOf(canvas, area.Size);
            Visit(canvas.Object, area, new Vector2(s, s), new Reach(canvas.ScaleFor(area.Size), WantedScale(canvas, area.Size)), isRoot: true);
        }
        ApplyTints();
    }

    /// <summary>
    /// Window pixels per reference pixel: the window's share times the interface size (as far as the
    /// canvas's room allows), which an ad network's own overlay does not follow.
    /// </summary>
    private float ScaleOf(UiCanvas canvas, Vector2 size)
    {
        float own = canvas.ScaleFor(size);
        float grown = WantedScale(canvas, size);
        var need = canvas.RoomNeeded;
        if (need.X > 0f) grown = MathF.Min(grown, size.X / need.X);
        if (need.Y > 0f) grown = MathF.Min(grown, size.Y / need.Y);
        return MathF.Max(own, grown);
    }

    /// <summary>The scale the interface size asks of a canvas before its room is considered.</summary>
    private float WantedScale(UiCanvas canvas, Vector2 size)
    {
        float own = canvas.ScaleFor(size);
        return canvas.Layer == OverlayLayer.Ad ? own : own * InterfaceScale;
    }

    /// <summary>A canvas's scale from the window alone, and the scale the interface size asks of it, for <see cref="UiRect.Grow"/>.</summary>
    private readonly record struct Reach(float Own, float Wanted);

    /// <summary>The window less the strips that canvases keep for themselves, in window pixels.</summary>
    private ScreenRect WithoutReservedStrips(Vector2 screen)
    {
        float top = 0f, bottom = 0f;
        foreach (var canvas in ordered)
        {
            float s = ScaleOf(canvas, screen);
            top = MathF.Max(top, canvas.ReserveTop * s);
            bottom = MathF.Max(bottom, canvas.ReserveBottom * s);
        }
        float height = MathF.Max(0f, screen.Y - top - bottom);
        return new ScreenRect(0f, MathF.Min(top, screen.Y), screen.X, height);
    }

    private void OrderCanvases()
    {
        ordered.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsLive || InsideAnotherCanvas(canvas)) continue;
            // Insertion from the back: with sort orders 0 and 5 listed, a 3 moves past the 5 and
            // lands between them. Full ties keep registration order.
            int i = ordered.Count;
            while (i > 0 && Before(canvas, ordered[i - 1])) i--;
            ordered.Insert(i, canvas);
        }
    }

    private static bool Before(UiCanvas a, UiCanvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Object.CreationOrder < b.Object.CreationOrder;

    /// <summary>
    /// A canvas below another live one is reached by Visit as part of the outer tree, so listing it
    /// as well would draw its elements twice.
    /// </summary>
    private static bool InsideAnotherCanvas(UiCanvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
            if (t.Object.GetComponent<UiCanvas>() is { IsLive: true }) return true;
        return false;
    }

    private void Visit(SceneObject obj, ScreenRect parent, Vector2 scale, Reach reach, bool isRoot)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        // One pass finds what the layout needs: the first of each kind that is not destroyed.
        UiRect? rect = null;
        UiButton? button = null;
        UiShadow? shadow = null;
        UiOutline? outline = null;
        bool hasElements = false;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.UiPart == UiPart.None || c.IsDestroyed) continue;
            // The part says the kind, so these casts cannot fail.
            switch (c.UiPart)
            {
                case UiPart.Rect: rect ??= Unsafe.As<UiRect>(c); break;
                case UiPart.Button: button ??= Unsafe.As<UiButton>(c); break;
                case UiPart.Shadow: shadow ??= Unsafe.As<UiShadow>(c); break;
                case UiPart.Outline: outline ??= Unsafe.As<UiOutline>(c); break;
                default: hasElements = true; break;
            }
        }
        if (rect is { Enabled: false }) rect = null;
        if (button is { Enabled: false }) button = null;
        if (shadow is { Enabled: false }) shadow = null;
        if (outline is { Enabled: false }) outline = null;
        var r = isRoot || rect is null ? parent : rect.Place(parent, scale);
        if (rect is { FitInParent: true } && !isRoot) r = FitInside(r, parent, ref scale);
        if (rect is not null && rect.RoomNeeded != Vector2.Zero && !isRoot) r = GiveRoom(rect, r, parent, ref scale);

        var own = isRoot ? Vector2.One : new Vector2(obj.Transform.LocalScale.X, obj.Transform.LocalScale.Y) * (button?.StateScale ?? 1f);
        if (rect is not null && rect.Grow != Vector2.One && !isRoot) r = TakeBackGrowth(rect, r, reach, ref scale);
        if (own != Vector2.One)
        {
            var pivot = r.Min + (rect?.Pivot ?? UiAnchor.Centre) * r.Size;
            r = ScreenRect.FromMinMax(pivot + (r.Min - pivot) * own, pivot + (r.Max - pivot) * own);
            scale *= own;
        }
        if (rect is not null) rect.ScreenRect = r;
        if (button?.TintedImage is not null) tintingButtons.Add(button);

        if (hasElements)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i].UiPart != UiPart.Element) continue;
                var element = Unsafe.As<UiElement>(components[i]);
                if (!element.Enabled || element.IsDestroyed) continue;
                element.ScreenRect = r;
                element.DrawIndex = items.Count;
                items.Add(new UiDrawItem(element, r, element.Colour, scale.Y, shadow, outline));
            }
        }

        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).Object, r, scale, reach, isRoot: false);
    }

    /// <summary>
    /// A rectangle larger than its parent shrinks, with everything in it, until it fits, and is then
    /// moved in from any edge it crosses: a popup made for a 1280 x 720 layout still shows whole on a
    /// large interface size.
    /// </summary>
    private static ScreenRect FitInside(ScreenRect r, ScreenRect parent, ref Vector2 scale)
    {
        if (r.Width <= 0f || r.Height <= 0f) return r;
        bool fits = r.Width <= parent.Width && r.Height <= parent.Height;
        // A shrunk rectangle keeps a margin, so its frame's edge still shows.
        var margin = fits ? Vector2.Zero : FitMargin * scale;
        var room = Vector2.Max(Vector2.Zero, parent.Size - 2f * margin);
        float f = MathF.Min(1f, MathF.Min(room.X / r.Width, room.Y / r.Height));
        var size = r.Size * f;
        var min = Vector2.Clamp(r.Centre - size / 2f, parent.Min + margin, Vector2.Max(parent.Min + margin, parent.Max - margin - size));
        scale *= f;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>
    /// Grows <paramref name="rect"/> around its growth point to the scale the interface size asks, but to no
    /// more than <see cref="UiRect.Grow"/> times what the window alone gives.
    /// </summary>
    private static ScreenRect TakeBackGrowth(UiRect rect, ScreenRect r, Reach reach, ref Vector2 scale)
    {
        if (scale.X <= 0f || scale.Y <= 0f) return r;
        var target = Vector2.Min(new Vector2(reach.Wanted), rect.Grow * reach.Own);
        var g = Vector2.Max(Vector2.One, target / scale);
        if (g == Vector2.One) return r;
        var point = r.Min + (rect.GrowAround ?? rect.Pivot) * r.Size;
        scale *= g;
        return ScreenRect.FromMinMax(point + (r.Min - point) * g, point + (r.Max - point) * g);
    }

    /// <summary>Lowers the scale until <paramref name="rect"/> offers its <see cref="UiRect.RoomNeeded"/>, and places it again at that scale.</summary>
    private static ScreenRect GiveRoom(UiRect rect, ScreenRect r, ScreenRect parent, ref Vector2 scale)
    {
        var need = rect.RoomNeeded;
        float f = 1f;
        if (need.X > 0f && scale.X > 0f) f = MathF.Min(f, r.Width / (need.X * scale.X));
        if (need.Y > 0f && scale.Y > 0f) f = MathF.Min(f, r.Height / (need.Y * scale.Y));
        if (f >= 1f) return r;
        scale *= f;
        return rect.Place(parent, scale);
    }

    // An element's place is kept on it; one left over from an earlier layout no longer matches.
    private bool IsListed(UiElement element, out int index)
    {
        index = element.DrawIndex;
        return index >= 0 && index < items.Count && items[index].Element == element;
    }

    private void ApplyTints()
    {
        foreach (var button in tintingButtons)
        {
            if (button.TintedImage is not { } image || !IsListed(image, out int i)) continue;
            var tint = button.StateColour;
            var c = items[i].Colour;
            // Multiplies channel by channel, so 0.5 under a tint of 0.8 becomes 0.4. Only the item
            // changes; the element keeps its colour, and tints don't pile up from one layout to
            // the next.
            items[i] = items[i] with { Colour = new Colour(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A) };
        }
    }
}
