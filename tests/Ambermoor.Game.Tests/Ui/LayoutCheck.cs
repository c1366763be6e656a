using System.Numerics;

namespace Ambermoor.Game.Tests.Ui;

/// <summary>
/// What a screen must hold to at every window and interface size: each button in sight lies whole inside
/// the window, nothing drawn over it hides part of it, and it lies over no other button, panel or words.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>Checks the buttons in sight, or only those in <paramref name="within"/> (a popup that may cover part of the screen behind it).</summary>
    public static void Fits(Runtime runtime, string screen, string? within = null)
    {
        var root = within is null ? null : runtime.Objects.FindByName(within)?.Transform ?? throw new Xunit.Sdk.XunitException($"no '{within}' shown");
        var ui = runtime.Ui;
        ui.Refresh();
        var window = new ScreenRect(0f, 0f, ui.ScreenSize.X, ui.ScreenSize.Y);
        var shown = new List<(string Name, Transform At, ScreenRect Rect)>();
        foreach (var obj in runtime.Objects.All)
        {
            if (!obj.ActiveInHierarchy || obj.GetComponent<UiButton>() is not { IsLive: true } button || obj.GetComponent<UiRect>() is not { } place) continue;
            var r = place.ScreenRect;
            if (r.Width <= 0f || ui.ButtonAt(r.Centre) != button || (root is not null && !Inside(obj.Transform, root))) continue;
            string where = $"{screen} at {window.Width}x{window.Height}, {ui.InterfaceScale:P0}: {obj.Name} {r}";
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.Right <= window.Right + 0.5f && r.Bottom <= window.Bottom + 0.5f, $"{where} leaves the window");
            foreach (var corner in Corners(r))
                Assert.True(ui.ButtonAt(corner) == button, $"{where} is partly hidden at {corner} by {ui.HitTest(corner)?.Object.Name ?? "nothing"}");
            // A button on a button (an ad's close box) lies on it by design.
            foreach (var (name, at, other) in shown)
                Assert.True(r.OverlapArea(other) < 1f || Inside(obj.Transform, at) || Inside(at, obj.Transform), $"{where} overlaps {name} {other}");
            shown.Add((obj.Name, obj.Transform, r));
        }
        Assert.NotEmpty(shown);
        // A popup that lies over part of the screen does so by design: only its own buttons are looked at.
        if (root is not null) return;
        var blocks = Blocks(ui, window).ToList();
        // Words over words, or over another panel, cannot be read.
        for (int i = 0; i < blocks.Count; i++)
            for (int j = i + 1; j < blocks.Count; j++)
                if (blocks[i].Element is UiText || blocks[j].Element is UiText)
                    Assert.True(Grazing(blocks[i].Rect, blocks[j].Rect) || OneWidget(blocks[i].Element.Transform, blocks[j].Element.Transform, window),
                        $"{screen} at {window.Width}x{window.Height}, {ui.InterfaceScale:P0}: {Name(blocks[i].Element)} {blocks[i].Rect} lies over {Name(blocks[j].Element)} {blocks[j].Rect}");
        foreach (var (name, at, r) in shown)
            foreach (var (block, rect) in blocks)
                Assert.True(r.OverlapArea(rect) < 1f || OneWidget(block.Transform, at, window),
                    $"{screen} at {window.Width}x{window.Height}, {ui.InterfaceScale:P0}: {name} {r} lies over {block.Object.Name} {rect} ({(block as UiText)?.Text})");
    }

    /// <summary>
    /// Panels and words in sight: what is drawn after the last shade over the window (a popup's), smaller
    /// than half the window, and not a button's own; a button lying over one hides what it shows.
    /// </summary>
    private static IEnumerable<(UiElement Element, ScreenRect Rect)> Blocks(UiSystem ui, ScreenRect window)
    {
        var items = ui.DrawList;
        float area = window.Width * window.Height;
        int from = 0;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Element is UiImage && items[i].Colour.A >= 0.5f && items[i].Rect.Width * items[i].Rect.Height >= 0.8f * area) from = i + 1;
        for (int i = from; i < items.Count; i++)
        {
            var (element, rect) = (items[i].Element, items[i].Rect);
            bool seen = element switch
            {
                UiText t => t.Text.Length > 0,
                UiImage => items[i].Colour.A > 0.05f,
                _ => false,
            };
            if (!seen || rect.Width * rect.Height >= 0.5f * area || OfAButton(element.Transform)) continue;
            yield return (element, rect);
        }
    }

    /// <summary>Both lie in one small panel (a camera's button on its room of the map), or one holds the other.</summary>
    private static bool OneWidget(Transform a, Transform b, ScreenRect window)
    {
        for (var at = a; at is not null; at = at.Parent)
        {
            if (!Inside(b, at)) continue;
            if (at == a || at == b) return true;
            var r = at.Object.GetComponent<UiRect>()?.ScreenRect ?? window;
            return r.Width * r.Height < 0.5f * window.Width * window.Height;
        }
        return false;
    }

    /// <summary>Apart, or sharing no more than a sliver along an edge (a heading's box resting on the line below it).</summary>
    private static bool Grazing(ScreenRect a, ScreenRect b)
    {
        const float sliver = 6f;
        float w = MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X), h = MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y);
        return w < sliver || h < sliver;
    }

    private static string Name(UiElement e) => e is UiText t ? $"{e.Object.Name} '{t.Text}'" : e.Object.Name;

    private static bool OfAButton(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at.Object.GetComponent<UiButton>() is not null) return true;
        return false;
    }

    private static bool Inside(Transform t, Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    private static IEnumerable<Vector2> Corners(ScreenRect r)
    {
        const float inset = 3f;
        yield return new(r.X + inset, r.Y + inset);
        yield return new(r.Right - inset, r.Y + inset);
        yield return new(r.X + inset, r.Bottom - inset);
        yield return new(r.Right - inset, r.Bottom - inset);
    }
}
