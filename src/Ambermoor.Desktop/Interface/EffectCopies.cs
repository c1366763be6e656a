using System.Numerics;

namespace Ambermoor.Desktop.Interface;

/// <summary>A shadow or outline to draw behind something: its colour and its distance in window pixels.</summary>
public readonly record struct EffectCopy(Colour Colour, Vector2 Distance);

/// <summary>How the interface draws shadow and outline effects, shared by its elements and the dialog plate.</summary>
public static class EffectCopies
{
    /// <summary>The copy a live effect of a drawn element makes, in window pixels; null for none. An effect fades with its element.</summary>
    public static EffectCopy? For(UiEffect? effect, in UiDrawItem item) =>
        effect is { IsLive: true } e ? new EffectCopy(e.Colour.WithAlpha(e.Colour.A * item.Colour.A), e.Distance * item.Scale) : null;

    /// <summary>Draws the shadow copy, the four diagonal outline copies, then the thing itself in <paramref name="colour"/>.</summary>
    public static void Draw(EffectCopy? shadow, EffectCopy? outline, Colour colour, Action<Vector2, Colour> draw)
    {
        if (shadow is { } s) draw(s.Distance, s.Colour);
        if (outline is { } o)
        {
            var d = o.Distance;
            draw(new Vector2(d.X, d.Y), o.Colour);
            draw(new Vector2(-d.X, d.Y), o.Colour);
            draw(new Vector2(d.X, -d.Y), o.Colour);
            draw(new Vector2(-d.X, -d.Y), o.Colour);
        }
        draw(Vector2.Zero, colour);
    }

    /// <summary>
    /// What the four outline copies of a solid rectangle leave showing around it, as eight pieces
    /// with the alpha their stacked copies add up to: the copies behind the opaque rectangle are
    /// hidden, and a software renderer pays for every pixel of them. Needs <see cref="FitsRing"/>.
    /// </summary>
    public static void Ring(ScreenRect rect, EffectCopy outline, Action<ScreenRect, Colour> fill)
    {
        float dx = MathF.Abs(outline.Distance.X), dy = MathF.Abs(outline.Distance.Y);
        var once = outline.Colour;
        // Two copies over one another let (1 - a)^2 of what is behind through.
        float a = once.A;
        var twice = once.WithAlpha(1f - (1f - a) * (1f - a));
        float left = rect.X - dx, top = rect.Y - dy, right = rect.Right + dx, bottom = rect.Bottom + dy;
        // Corners, where one copy reaches; their inner quarter lies under the rectangle.
        fill(new ScreenRect(left, top, 2f * dx, 2f * dy), once);
        fill(new ScreenRect(right - 2f * dx, top, 2f * dx, 2f * dy), once);
        fill(new ScreenRect(left, bottom - 2f * dy, 2f * dx, 2f * dy), once);
        fill(new ScreenRect(right - 2f * dx, bottom - 2f * dy, 2f * dx, 2f * dy), once);
        // Sides, where two do.
        fill(new ScreenRect(rect.X + dx, top, rect.Width - 2f * dx, dy), twice);
        fill(new ScreenRect(rect.X + dx, rect.Bottom, rect.Width - 2f * dx, dy), twice);
        fill(new ScreenRect(left, rect.Y + dy, dx, rect.Height - 2f * dy), twice);
        fill(new ScreenRect(rect.Right, rect.Y + dy, dx, rect.Height - 2f * dy), twice);
    }

    /// <summary>False for a rectangle too small for its outline, or an outline with no width: its copies are drawn as they are.</summary>
    public static bool FitsRing(ScreenRect rect, EffectCopy outline)
    {
        float dx = MathF.Abs(outline.Distance.X), dy = MathF.Abs(outline.Distance.Y);
        return dx > 0f && dy > 0f && rect.Width > 2f * dx && rect.Height > 2f * dy;
    }
}
