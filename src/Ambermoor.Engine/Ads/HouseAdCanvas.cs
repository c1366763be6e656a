namespace Ambermoor.Engine;

/// <summary>
/// Draws the house ads: one root object that survives scene loads and holds the network's
/// driver, with one child per ad on screen. Sizes are in units of a 1280 x 720 layout.
/// </summary>
internal sealed class HouseAdCanvas
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string RootName = "HouseAds";
    public const string CloseButtonName = "AdClose";
    public const string MoreButtonName = "AdMore";

    private static readonly Colour Amber = new(0.86f, 0.55f, 0.12f, 1f);
    private static readonly Colour Night = new(0.05f, 0.04f, 0.06f, 0.96f);
    private static readonly Colour Ink = new(0.08f, 0.06f, 0.04f, 1f);

    private readonly SceneObject root;

    public HouseAdCanvas(Runtime runtime, HouseAdNetwork network)
    {
        runtime.MakeCurrent();
        root = new SceneObject(RootName) { KeepAcrossLoads = true };
        root.Add<HouseAdDriver>(d => d.Network = network);
    }

    public bool IsAlive => !root.IsDestroyed;

    public SceneObject Banner(Action onClick)
    {
        var strip = Panel("AdBanner", Amber);
        strip.Add<UiButton>().AddListener(onClick);
        Label(strip, "AdBannerText", HouseBanner.Caption, 22, Ink);
        return strip;
    }

    public SceneObject FullScreen(string headline, string body, Action onClose, Action onMore)
    {
        var panel = Panel("AdFullScreen", Night);
        Label(panel, "AdHeadline", headline, 72, Amber);
        Label(panel, "AdBody", body, 28, Colour.White);
        Button(panel, CloseButtonName, "X", onClose);
        Button(panel, MoreButtonName, "Find out more", onMore);
        return panel;
    }

    public UiText Countdown(SceneObject view) => Label(view, "AdCountdown", "", 40, Amber);

    /// <summary>Takes an ad off the screen now; the object goes at the end of the frame.</summary>
    public static void Remove(SceneObject? view)
    {
        if (view is null || view.IsDestroyed) return;
        view.SetActive(false);
        view.Destroy();
    }

    private SceneObject Panel(string name, Colour colour)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Add<UiImage>(i => i.Colour = colour);
        return obj;
    }

    private static UiText Label(SceneObject parent, string name, string text, int size, Colour colour) =>
        new SceneObject(name, parent.Transform).Add<UiText>(t => { t.Text = text; t.FontSize = size; t.Colour = colour; });

    private static void Button(SceneObject parent, string name, string caption, Action onClick)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Add<UiImage>(i => i.Colour = Amber);
        obj.Add<UiButton>().AddListener(onClick);
        Label(obj, name + "Text", caption, 24, Ink);
    }
}
