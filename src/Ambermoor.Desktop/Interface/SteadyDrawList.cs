namespace Ambermoor.Desktop.Interface;

/// <summary>
/// Remembers how the interface's draw list looked last frame, everything that changes its pixels
/// (what is drawn where, colours, effects, text, size, fill, picture), and says whether this
/// frame's list looks the same, so a picture of it made last frame can be shown again.
/// </summary>
public sealed class SteadyDrawList
{
    /// <summary>One item as it shows.</summary>
    private readonly record struct Look(
        UiElement Element, ScreenRect Rect, Colour Colour, float Scale, EffectCopy? Shadow, EffectCopy? Outline,
        string? Text, int FontSize, bool Bold, UiFace Face, UiAlignment Alignment, bool Wrap, float LineSpacing,
        UiSprite? Sprite, bool PreserveAspect, UiFillMethod Fill, UiFillOrigin Origin, bool Clockwise, float Amount);

    private List<Look> last = new(), now = new();

    /// <summary>
    /// How many pixels this frame's images cover, each copy counted: a list covering little costs
    /// less drawn as it is than a window-sized picture laid over the view.
    /// </summary>
    public float CoveredPixels { get; private set; }

    /// <summary>Takes this frame's list; true when it looks as last frame's did.</summary>
    public bool Same(IReadOnlyList<UiDrawItem> list)
    {
        (last, now) = (now, last);
        now.Clear();
        CoveredPixels = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            var look = LookOf(list[i]);
            now.Add(look);
            if (look.Element is UiImage && look.Colour.A > 0f)
                CoveredPixels += (1 + (look.Shadow is null ? 0 : 1) + (look.Outline is null ? 0 : 4)) * look.Rect.Width * look.Rect.Height;
        }
        if (now.Count != last.Count) return false;
        for (int i = 0; i < now.Count; i++)
            if (now[i] != last[i]) return false;
        return true;
    }

    private static Look LookOf(in UiDrawItem item)
    {
        var shadow = EffectCopies.For(item.Shadow, item);
        var outline = EffectCopies.For(item.Outline, item);
        return item.Element switch
        {
            UiText t => new Look(t, item.Rect, item.Colour, item.Scale, shadow, outline,
                t.Text, t.FontSize, t.Bold, t.Face, t.Alignment, t.Wrap, t.LineSpacing, null, false, default, default, false, 0f),
            UiImage m => new Look(m, item.Rect, item.Colour, item.Scale, shadow, outline,
                null, 0, false, default, default, false, 0f, m.Sprite, m.PreserveAspect, m.FillMethod, m.FillOrigin, m.FillClockwise, m.FillAmount),
            _ => new Look(item.Element, item.Rect, item.Colour, item.Scale, shadow, outline,
                null, 0, false, default, default, false, 0f, null, false, default, default, false, 0f),
        };
    }
}
