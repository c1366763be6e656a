using System.Numerics;

namespace Ambermoor.Engine.Ads;

/// <summary>
/// Draws the house ads: one root canvas above everything else that survives scene loads and
/// holds the network's driver, with one child per ad on screen. Sizes are reference pixels. The
/// second network's stand-ins draw with the same pieces.
/// </summary>
internal sealed class HouseAdCanvas
{
    public const int Width = 1280;
    public const string RootName = "HouseAds";
    public const string CloseButtonName = "AdClose";
    public const string MoreButtonName = "AdMore";
    public const string BannerCloseName = "AdBannerClose";
    /// <summary>The close button of a banner or card, small as a real one is, and clear of the strip's text.</summary>
    internal static readonly Vector2 SmallClose = new(32f, 32f);

    // The game's own palette: near-black panels, old amber light, bone-white text; never a bright strip.
    internal static readonly Colour Amber = Colour.Rgb(214, 148, 58);
    internal static readonly Colour Night = new(0.035f, 0.031f, 0.043f, 0.97f);
    internal static readonly Colour BannerGround = Colour.Rgb(26, 21, 22);
    internal static readonly Colour Bone = Colour.Rgb(228, 218, 198);
    internal static readonly Colour Ink = Colour.Rgb(20, 15, 12);
    internal const float BorderWidth = 2f;

    private readonly SceneObject root;
    private readonly UiCanvas rootCanvas;
    private readonly AdWords words;

    public HouseAdCanvas(Runtime runtime, HouseAdNetwork network)
    {
        words = network.Words;
        runtime.MakeCurrent();
        root = new SceneObject(RootName) { KeepAcrossLoads = true };
        rootCanvas = root.Add<UiCanvas>(c =>
        {
            c.Layer = OverlayLayer.Ad;
            c.FullWindow = true;
        });
        root.Add<HouseAdDriver>(d => d.Network = network);
    }

    public bool IsAlive => !root.IsDestroyed;

    /// <summary>Keeps the game's canvases out of the banner strips at the top and bottom edges (reference pixels).</summary>
    public void Reserve(float top, float bottom)
    {
        rootCanvas.ReserveTop = top;
        rootCanvas.ReserveBottom = bottom;
    }

    /// <summary>A strip along the top or bottom edge; a full-width banner spans the window.</summary>
    public SceneObject Banner(BannerSize size, BannerPosition position, Action onClick, Action onClose)
    {
        var edge = position == BannerPosition.Top ? UiAnchor.Top : UiAnchor.Bottom;
        var rect = size.Width == BannerSize.FullWidth
            ? UiRect.Stretch(edge with { X = 0f }, edge with { X = 1f },
                new Vector2(0f, -edge.Y * size.Height), new Vector2(0f, (1f - edge.Y) * size.Height))
            : UiRect.At(edge, Vector2.Zero, new Vector2(size.Width, size.Height));
        var strip = Panel(root, "AdBanner", rect, BannerGround);
        // A banner stays beside the game's own controls, so the keys and the pad never land on it.
        strip.Add<UiButton>(b => b.Focusable = false).AddListener(onClick);
        // A thin amber line on the side facing the game, as the menus frame their panels.
        var inner = position == BannerPosition.Top ? UiAnchor.Bottom : UiAnchor.Top;
        Panel(strip, "AdBannerEdge", UiRect.Stretch(inner with { X = 0f }, inner with { X = 1f },
            new Vector2(0f, -inner.Y * BorderWidth), new Vector2(0f, (1f - inner.Y) * BorderWidth)), Amber);
        words.Write(Label(strip, "AdBannerText", UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.BottomRight, new(8f, 8f), new(-SmallClose.X - 16f, -8f)), "", 22, Amber),
            AdTextKeys.Banner, HouseBanner.Caption);
        Button(strip, BannerCloseName, UiRect.At(UiAnchor.Right, new(-8f, 0f), SmallClose), "X", onClose).Focusable = false;
        return strip;
    }

    /// <summary>A full-window ad with a headline, a line of text (words of <paramref name="bodyKey"/>), a close button and a link button.</summary>
    public SceneObject FullScreen(string headline, string bodyKey, string body, Action onClose, Action onMore)
    {
        var panel = Panel(root, "AdFullScreen", UiRect.Fill(), Night);
        Label(panel, "AdHeadline", UiRect.At(UiAnchor.Centre, new Vector2(0f, -160f), new Vector2(1000f, 110f)), headline, 88, Amber);
        words.Write(Label(panel, "AdBody", UiRect.At(UiAnchor.Centre, new Vector2(0f, -20f), new Vector2(900f, 120f)), "", 30, Bone), bodyKey, body);
        // Esc or the pad's B closes it, as its X does.
        Button(panel, CloseButtonName, UiRect.At(UiAnchor.TopRight, new Vector2(-24f, 24f), new Vector2(64f, 64f)), "X", onClose).IsCancel = true;
        words.Write(Caption(Button(panel, MoreButtonName, UiRect.At(UiAnchor.Bottom, new Vector2(0f, -80f), new Vector2(320f, 64f)), "", onMore)), AdTextKeys.More, MoreCaption);
        return panel;
    }

    /// <summary>The link button's own English.</summary>
    internal const string MoreCaption = "Find out more";

    public UiText Countdown(SceneObject view) =>
        Label(view, "AdCountdown", UiRect.At(UiAnchor.Centre, new Vector2(0f, 110f), new Vector2(600f, 60f)), "", 44, Amber);

    /// <summary>Takes an ad off the screen now; the object goes at the end of the frame.</summary>
    public static void Remove(SceneObject? view)
    {
        if (view is null || view.IsDestroyed) return;
        view.SetActive(false);
        view.Destroy();
    }

    internal static SceneObject Panel(SceneObject parent, string name, UiRect rect, Colour colour)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent(rect);
        obj.Add<UiImage>(i => i.Colour = colour);
        return obj;
    }

    internal static UiText Label(SceneObject parent, string name, UiRect rect, string text, int size, Colour colour)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent(rect);
        return obj.Add<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Colour = colour;
            t.Alignment = UiAlignment.Centre;
        });
    }

    /// <summary>An amber plate with a caption.</summary>
    internal static UiButton Button(SceneObject parent, string name, UiRect rect, string caption, Action onClick)
    {
        var obj = Panel(parent, name, rect, Amber);
        var button = obj.Add<UiButton>();
        button.AddListener(onClick);
        Label(obj, name + "Text", UiRect.Fill(), caption, 26, Ink);
        return button;
    }

    /// <summary>A plate's caption label.</summary>
    internal static UiText Caption(UiButton button) => button.Object.GetComponentInChildren<UiText>()!;
}
