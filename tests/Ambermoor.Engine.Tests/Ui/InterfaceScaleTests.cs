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
