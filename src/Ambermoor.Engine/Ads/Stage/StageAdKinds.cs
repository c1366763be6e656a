/*
 * Supplies the three ads of the second network, each adding its drawing and show rules to the load
 * cycle in StageAd. A banner or widget may be asked for before its load ends: Show records the
 * wish, and Loaded, which the base calls once a load succeeds, presents it. The interstitial
 * instead answers an early show with a failure report, and uses up its load when it goes up. Draw
 * builds the view under the network's root, and its buttons lead back to Close and Clicked, which
 * report to the listener.
 */
using System.Numerics;

namespace Ambermoor.Engine.Ads.Stage;

/// <summary>Stand-in of "com.ap.stage.ApBannerStage": a strip at one of six screen positions, shown once loaded.</summary>
public sealed class StageBanner(StageAdNetwork network, string id) : StageAd(network, id)
{
    public const string Caption = "AMBERMOOR - the puppets keep walking after closing time.";
    public static readonly Vector2 Size = new(728f, 90f);

    /// <summary>
    /// Indexed by Gravity, so the order matters: 0 to 2 lie at the top and 3 to 5 at the bottom,
    /// which both Draw and the network's ReserveBannerEdges test for.
    /// </summary>
    private static readonly Vector2[] Anchors =
        { UiAnchor.TopLeft, UiAnchor.Top, UiAnchor.TopRight, UiAnchor.BottomLeft, UiAnchor.Bottom, UiAnchor.BottomRight };

    public const string CloseButtonName = "ApBannerClose";

    /// <summary>Screen position asked for by the last "show" (0 top left to 5 bottom right), or -1.</summary>
    public int Gravity { get; private set; } = -1;

    /// <summary>
    /// Asked when a load ends, not when it starts. The key is the class name rather than Id, so
    /// closing one banner makes the loads of every StageBanner fail while the closed time lasts.
    /// </summary>
    protected override bool NoFill => Network.Pacing.IsClosed(StageAdNetwork.BannerClass);

    protected override void Show(object?[] args)
    {
        if (args is not [int gravity]) throw new JavaBridgeException("ApBannerStage.show takes one int, the gravity.");
        if (gravity is < 0 or > 5)
        {
            Network.Warn($"Stage banner {Id}: gravity {gravity} is not 0 to 5; shown at the bottom centre.");
            gravity = 4;
        }
        Gravity = gravity;
        // Showing does not use up the load, so a further show on a loaded banner draws it again at
        // the new gravity.
        if (IsLoaded) Loaded();
    }

    protected override void Loaded()
    {
        if (Gravity >= 0) Present(Draw);
    }

    /// <summary>A thin amber line that lets clicks through to the ad under it.</summary>
    internal static void Edge(SceneObject parent, string name, UiRect rect) =>
        HouseAdCanvas.Panel(parent, name, rect, HouseAdCanvas.Amber).GetComponent<UiImage>()!.RaycastTarget = false;

    private SceneObject Draw(SceneObject root)
    {
        var anchor = Anchors[Gravity];
        var strip = HouseAdCanvas.Panel(root, "ApBanner" + Id, UiRect.At(anchor, Vector2.Zero, Size), HouseAdCanvas.BannerGround);
        // Like the house banner, out of the keys' and the pad's way.
        strip.Add<UiButton>(b => b.Focusable = false).AddListener(Clicked);
        // The amber line on the side facing the game, as on the house banner.
        var inner = Gravity <= 2 ? UiAnchor.Bottom : UiAnchor.Top;
        // The offsets keep the line inside the strip: an inner.Y of 1 gives -BorderWidth to 0, an
        // inner.Y of 0 gives 0 to BorderWidth.
        Edge(strip, "ApBannerEdge", UiRect.Stretch(inner with { X = 0f }, inner with { X = 1f },
            new(0f, -inner.Y * HouseAdCanvas.BorderWidth), new(0f, (1f - inner.Y) * HouseAdCanvas.BorderWidth)));
        // The right inset is the close button's width plus 16: the button's 8 from the edge and a
        // gap of 8 before the words.
        Network.Words.Write(HouseAdCanvas.Label(strip, "ApBannerText", UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.BottomRight, new(8f, 8f), new(-HouseAdCanvas.SmallClose.X - 16f, -8f)), "", 22, HouseAdCanvas.Amber),
            AdTextKeys.StageBanner, Caption);
        HouseAdCanvas.Button(strip, CloseButtonName, UiRect.At(UiAnchor.Right, new(-8f, 0f), HouseAdCanvas.SmallClose), "X", Close).Focusable = false;
        return strip;
    }

    private void Close()
    {
        if (OnScreen) ClosedByPlayer(StageAdNetwork.BannerClass);
    }
}

/// <summary>Stand-in of "com.ap.stage.ApInterstitialStage": a full-window ad, once per load, with a close and a link button.</summary>
public sealed class StageInterstitial(StageAdNetwork network, string id) : StageAd(network, id)
{
    public const string Headline = "THE NIGHT SHIFT";
    public const string Body = "Five nights. Seven cameras. Four performers who never learned to stay on stage.";
    public const string CloseButtonName = "ApClose";
    public const string MoreButtonName = "ApMore";

    protected override bool CoversTheGame => true;

    /// <summary>Loaded, and the frequency cap lets it go up now.</summary>
    public override bool IsLoaded => base.IsLoaded && Network.Pacing.FullScreenFills;

    protected override void CloseForReplacement() => Close();

    protected override void Show(object?[] args)
    {
        // Tested first because Consume has already set State to Idle for an ad on screen, and the
        // next test would report the wrong reason.
        if (OnScreen) { Report(OnFailed, "Interstitial is already on screen"); return; }
        if (!IsLoaded) { Report(OnFailed, "Interstitial is not loaded"); return; }
        Consume();
        Present(Draw);
    }

    private SceneObject Draw(SceneObject root)
    {
        var panel = HouseAdCanvas.Panel(root, "ApInterstitial" + Id, UiRect.Fill(), HouseAdCanvas.Night);
        var words = Network.Words;
        words.Write(HouseAdCanvas.Label(panel, "ApHeadline", UiRect.At(UiAnchor.Centre, new(0f, -160f), new(1000f, 110f)), "", 80, HouseAdCanvas.Amber), AdTextKeys.StageHeadline, Headline);
        words.Write(HouseAdCanvas.Label(panel, "ApBody", UiRect.At(UiAnchor.Centre, new(0f, -20f), new(900f, 120f)), "", 30, HouseAdCanvas.Bone), AdTextKeys.StageBody, Body);
        HouseAdCanvas.Button(panel, CloseButtonName, UiRect.At(UiAnchor.TopRight, new(-24f, 24f), new(64f, 64f)), "X", Close).IsCancel = true;
        words.Write(HouseAdCanvas.Caption(HouseAdCanvas.Button(panel, MoreButtonName, UiRect.At(UiAnchor.Bottom, new(0f, -80f), new(320f, 64f)), "", Clicked)), AdTextKeys.More, HouseAdCanvas.MoreCaption);
        return panel;
    }

    /// <summary>
    /// Serves both the button and replacement by another ad. RemoveView clears the view, so a
    /// second call ends at the guard and OnClosed goes out at most once per showing. Unlike the
    /// banner's and the widget's close, it records no closed placement.
    /// </summary>
    private void Close()
    {
        if (!OnScreen) return;
        RemoveView();
        Report(OnClosed);
    }
}

/// <summary>Stand-in of "com.ap.stage.ApWidgetStage": a small card in the bottom-right corner with its own close button.</summary>
public sealed class StageWidget(StageAdNetwork network, string id) : StageAd(network, id)
{
    public const string Headline = "AMBERMOOR";
    public const string Body = "Tonight's cast is restless. Keep the doors in mind.";
    public const string CloseButtonName = "ApWidgetClose";
    // Narrow enough to stay clear of the menus' centred panels.
    public static readonly Vector2 Size = new(224f, 132f);

    /// <summary>
    /// Set by show and cleared by the player's close; it lets a show made during loading take
    /// effect when the load succeeds.
    /// </summary>
    private bool wanted;

    protected override bool NoFill => Network.Pacing.IsClosed(StageAdNetwork.WidgetClass);

    protected override void Show(object?[] args)
    {
        wanted = true;
        if (IsLoaded) Loaded();
    }

    protected override void Loaded()
    {
        if (wanted) Present(Draw);
    }

    private SceneObject Draw(SceneObject root)
    {
        var card = HouseAdCanvas.Panel(root, "ApWidget" + Id, UiRect.At(UiAnchor.BottomRight, new(-24f, -24f), Size), HouseAdCanvas.BannerGround);
        card.Add<UiOutline>(o => { o.Colour = HouseAdCanvas.Amber.WithAlpha(0.55f); o.Distance = new(HouseAdCanvas.BorderWidth, HouseAdCanvas.BorderWidth); });
        card.Add<UiButton>().AddListener(Clicked);
        StageBanner.Edge(card, "ApWidgetRim", UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, default, new(0f, 3f * HouseAdCanvas.BorderWidth)));
        // Written directly rather than through Words, so the headline is the same in every
        // language. It ends 16 + 160 = 176 from the left, clear of the close button, which begins
        // at 224 - 8 - 28 = 188.
        HouseAdCanvas.Label(card, "ApWidgetHeadline", UiRect.At(UiAnchor.TopLeft, new(16f, 18f), new(160f, 36f)), Headline, 28, HouseAdCanvas.Amber)
            .Alignment = UiAlignment.Left;
        Network.Words.Write(HouseAdCanvas.Label(card, "ApWidgetBody", UiRect.At(UiAnchor.TopLeft, new(16f, 62f), new(196f, 60f)), "", 18, HouseAdCanvas.Bone), AdTextKeys.WidgetBody, Body)
            .Alignment = UiAlignment.TopLeft;
        HouseAdCanvas.Button(card, CloseButtonName, UiRect.At(UiAnchor.TopRight, new(-8f, 14f), new(28f, 28f)), "X", Close);
        return card;
    }

    private void Close()
    {
        if (!OnScreen) return;
        // Without this, the next successful load would bring the card back with no new show.
        wanted = false;
        ClosedByPlayer(StageAdNetwork.WidgetClass);
    }
}
