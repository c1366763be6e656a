using System.Numerics;

namespace Ambermoor.Engine.Tests.Ui;

/// <summary>The interface size: every canvas grows, a rectangle kept in its parent shrinks back to fit, the ads keep their size.</summary>
public sealed class InterfaceScaleTests
{
    private static (HeadlessHost Host, UiRect Corner, UiRect Popup, UiRect Inner, UiRect Ad) Build()
    {
        var host = new HeadlessHost();
        UiRect corner = null!, popup = null!, inner = null!, ad = null!;
        host.Build(() =>
        {
            var screen = new SceneObject("Screen");
            screen.Add<UiCanvas>();
            var c = new SceneObject("Corner", screen.Transform);
            corner = (UiRect)c.AddComponent(UiRect.At(UiAnchor.TopLeft, new(10, 10), new(100, 40)));
            var p = new SceneObject("Popup", screen.Transform);
            popup = (UiRect)p.AddComponent(UiRect.At(UiAnchor.Centre, new(0, -14), new(1040, 580)));
            popup.FitInParent = true;
            var i = new SceneObject("Inner", p.Transform);
            inner = (UiRect)i.AddComponent(UiRect.At(UiAnchor.TopLeft, new(20, 20), new(150, 50)));
            var adRoot = new SceneObject("Ads");
            adRoot.Add<UiCanvas>(a => a.Layer = OverlayLayer.Ad);
            var banner = new SceneObject("Banner", adRoot.Transform);
            ad = (UiRect)banner.AddComponent(UiRect.At(UiAnchor.Bottom, default, new(728, 90)));
        });
        return (host, corner, popup, inner, ad);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void AtTheLargestSize_ACornerGrowsInFull_APopupAsFarAsItFits_AndTheAdsStay(int width, int height)
    {
        var (host, corner, popup, inner, ad) = Build();
        var ui = host.Runtime.Ui;
        ui.ScreenSize = new Vector2(width, height);
        ui.Refresh();
        var (corner1, inner1, ad1) = (corner.ScreenRect, inner.ScreenRect, ad.ScreenRect);

        ui.InterfaceScale = UiSystem.MaxInterfaceScale;
        ui.Refresh();

        Assert.Equal(corner1.Height * 1.5f, corner.ScreenRect.Height, 2);
        Assert.Equal(ad1, ad.ScreenRect);
        var window = new ScreenRect(0, 0, width, height);
        var p = popup.ScreenRect;
        Assert.True(p.X >= -0.01f && p.Y >= -0.01f && p.Right <= window.Right + 0.01f && p.Bottom <= window.Bottom + 0.01f, $"{p} leaves the window {window}");
        // What is in the popup shrinks with it, keeping its place in the frame.
        Assert.Equal(p.Height / 580f * 50f, inner.ScreenRect.Height, 2);
        Assert.Equal(p.X + p.Width / 1040f * 20f, inner.ScreenRect.X, 2);
        Assert.True(inner.ScreenRect.Height > inner1.Height, "the popup's content does not grow at all");
    }

    /// <summary>A canvas whose layout fills a 16:9 window, with a corner control that grows on its own and a frame that only grows taller.</summary>
    private static (HeadlessHost Host, UiRect Corner, UiRect Frame, UiText Words) BuildFilled()
    {
        var host = new HeadlessHost();
        UiRect corner = null!, frame = null!;
        UiText words = null!;
        host.Build(() =>
        {
            var screen = new SceneObject("Screen");
            screen.Add<UiCanvas>(c => c.RoomNeeded = new(1190, 720));
            var c = new SceneObject("Corner", screen.Transform);
            corner = (UiRect)c.AddComponent(UiRect.At(UiAnchor.TopLeft, new(10, 10), new(100, 40)));
            corner.Grow = new Vector2(1.25f);
            var f = new SceneObject("Frame", screen.Transform);
            frame = (UiRect)f.AddComponent(UiRect.At(UiAnchor.Bottom, new(0, -10), new(600, 60)));
            frame.Grow = new Vector2(1f, 1.25f);
            var w = new SceneObject("Words", f.Transform);
            w.AddComponent(UiRect.Fill());
            words = w.Add<UiText>(t => t.Text = "LEFT DOOR: OPEN");
        });
        return (host, corner, frame, words);
    }

    // Sizes against the same window at 100%: the corner and the words grow by the interface size, but by
    // no more than 1.25 in all, however much of it the canvas itself could take (4:3 takes some).
    [Theory]
    [InlineData(1280, 720, 1.5f, 1.25f, 1f)]
    [InlineData(1920, 1080, 1.5f, 1.25f, 1f)]
    [InlineData(1280, 720, 1.1f, 1.1f, 1f)]
    [InlineData(1024, 768, 1.5f, 1.25f, 1.0756f)]
    [InlineData(1280, 720, 1f, 1f, 1f)]
    public void AControlThatGrowsOnItsOwn_TakesBackWhatTheFilledCanvasCannot_UpToItsLimit(int width, int height, float size, float grown, float frameWidth)
    {
        var (host, corner, frame, words) = BuildFilled();
        var ui = host.Runtime.Ui;
        ui.ScreenSize = new Vector2(width, height);
        ui.Refresh();
        var (corner1, frame1) = (corner.ScreenRect, frame.ScreenRect);
        float words1 = ui.DrawList.Single(i => i.Element == words).Scale;

        ui.InterfaceScale = size;
        ui.Refresh();

        Assert.Equal(corner1.Width * grown, corner.ScreenRect.Width, 1);
        Assert.Equal(corner1.Height * grown, corner.ScreenRect.Height, 1);
        // On 16:9 the canvas does not grow, so each keeps its corner or its edge.
        if (width * 9 == height * 16)
        {
            Assert.Equal(corner1.Min, corner.ScreenRect.Min);
            Assert.Equal(frame1.Bottom, frame.ScreenRect.Bottom, 1);
        }
        // Only taller: the frame's width goes with the canvas, its height and its words with the interface size.
        Assert.Equal(frame1.Width * frameWidth, frame.ScreenRect.Width, 1);
        Assert.Equal(frame1.Height * grown, frame.ScreenRect.Height, 1);
        Assert.Equal(words1 * grown, ui.DrawList.Single(i => i.Element == words).Scale, 3);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(9f, 1.5f)]
    [InlineData(float.NaN, 1f)]
    public void TheSize_IsKeptToItsRange(float asked, float kept)
    {
        var host = new HeadlessHost();
        host.Runtime.Ui.InterfaceScale = asked;
        Assert.Equal(kept, host.Runtime.Ui.InterfaceScale);
    }
}
