/*
 * Checks where house ads sit in the host's 1280 by 720 window and that an open interstitial takes
 * the pointer from the game. Each test loads an ad, steps and shows it, then reads rectangles by
 * object name through RectOf.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Ads;

public sealed class HouseAdLayoutTests
{
    private readonly HeadlessHost host = new();
    private readonly HouseAdNetwork network;

    public HouseAdLayoutTests()
    {
        network = new HouseAdNetwork(host.Runtime, new HouseAdSettings { LoadDelay = 0f });
    }

    private ScreenRect RectOf(string name)
    {
        // Brings the layout up to date first, so the rectangle read is not from before the last
        // change.
        host.Runtime.Ui.Refresh();
        return host.Runtime.Objects.FindByName(name)!.GetComponent<UiRect>()!.ScreenRect;
    }

    [Theory]
    [InlineData(BannerPosition.Bottom, 630f)]
    [InlineData(BannerPosition.Top, 0f)]
    public void FullWidthBanner_SpansTheWindowAtItsEdge(BannerPosition position, float top)
    {
        var banner = network.CreateBanner("unit", network.AdaptiveBannerSize(BannerSize.FullWidth), position);
        banner.Load(AdRequest.Plain);
        banner.Show();
        host.Step(1);

        Assert.Equal(new ScreenRect(0f, top, 1280f, 90f), RectOf("AdBanner"));
    }

    [Fact]
    public void FixedWidthBanner_IsCentredOnTheBottomEdge()
    {
        var banner = network.CreateBanner("unit", new BannerSize(320, 50), BannerPosition.Bottom);
        banner.Load(AdRequest.Plain);
        banner.Show();
        host.Step(1);

        // Centred: (1280 - 320) / 2 = 480 across, and 720 - 50 = 670 down.
        Assert.Equal(new ScreenRect(480f, 670f, 320f, 50f), RectOf("AdBanner"));
    }

    [Fact]
    public void Interstitial_CoversTheGamesInterface_AndItsCloseButtonTakesThePointer()
    {
        bool gameClicked = false;
        host.Build(() =>
        {
            var ui = new SceneObject("GameUi");
            ui.Add<UiCanvas>();
            var button = new SceneObject("GameButton", ui.Transform);
            // The game's button fills the window, so a click that got through the ad anywhere
            // would set gameClicked.
            button.AddComponent(UiRect.Fill());
            button.Add<UiImage>();
            button.Add<UiButton>().AddListener(() => gameClicked = true);
        });
        var ad = network.CreateInterstitial("unit");
        ad.Load(AdRequest.Plain);
        host.Step(1);
        ad.Show();
        host.Step(1);

        Assert.Equal("AdFullScreen", host.Runtime.Ui.HitTest(new Vector2(640f, 360f))!.Object.Name);
        var close = RectOf("AdClose");
        Assert.True(close.Right <= 1280f && close.Y >= 0f);

        Tap(close.Centre);
        Assert.False(((HouseInterstitial)ad).OnScreen);
        // Closing the ad uncovers the game's button, and the same tap must not reach it.
        Assert.False(gameClicked);
    }

    /// <summary>
    /// Press and release come in separate frames, so the interface sees the pointer go down and
    /// then up, as in a real click.
    /// </summary>
    private void Tap(Vector2 at)
    {
        host.Runtime.Pointer.Feed(at, left: true);
        host.Step(1);
        host.Runtime.Pointer.Feed(at, left: false);
        host.Step(1);
    }
}
